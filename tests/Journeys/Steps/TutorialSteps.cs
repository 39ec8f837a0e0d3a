namespace Voidwright.Journeys;

/// <summary>Playing the tutorial as a newcomer does, by doing only what the screen suggests.</summary>
public static class TutorialSteps
{
    private const float PatienceSeconds = 200;

    /// <summary>What moves a screen on while the tutor is away.</summary>
    private static readonly string[] NextControls =
    [
        "ContinueButton",
        "StoryTapButton",
        "Continue",
        "Accept",
        "Attack*",
        "Find Battle",
    ];

    private static TutorialStep Step => TutorialManager.Instance.currentStep;

    /// <summary>Follows the tutor until that step has begun, with a picture of each thing that is said.</summary>
    public static void FollowTutorTo(this Player player, TutorialStep goal, string? pictures = null)
    {
        var (step, since, moves) = (Step, player.Clock.GetUtcNow(), 0);
        while (Step < goal)
        {
            if (Step != step)
                (step, since, moves) = (Step, player.Clock.GetUtcNow(), 0);
            if ((player.Clock.GetUtcNow() - since).TotalSeconds > PatienceSeconds || moves > 25)
                throw new JourneyFailure($"The tutorial does not get past {step}.");

            if (AlertController.IsOptionalAlertOpen() && player.CanClick("Yes"))
            {
                player.Click("Yes");
            }
            else if (TutorialController.BlockerSceneObject is { IsActiveAndEnabled: true } tutor)
            {
                player.Wait(0.25f);
                if (Step != step || !tutor.IsActiveAndEnabled || !tutor.characterIsUp)
                    continue;
                player.WaitUntil(() => !tutor.textIsAnimating || !tutor.IsActiveAndEnabled);
                if (Step != step)
                    continue;
                if (pictures is not null && moves < 2)
                    player.Picture($"{pictures}-{(int)step:00}-{moves}");
                moves++;
                player.Obey(tutor);
            }
            else if (!player.CarryOn())
            {
                player.FastForward(TimeSpan.FromSeconds(1));
            }
        }
    }

    private static void Obey(this Player player, TutorialBlocker tutor)
    {
        var step = Step;
        if (tutor.Gesture is not var (from, to))
            player.Click(Target.At(0.5f, 0.7f));
        else if (from == to || MainSceneUIManager.mouseAttached)
            player.Click(to);
        else
            player.Drag(from, to);

        for (var waits = 0; waits < 6 && Step == step; waits++)
            player.FastForward(TimeSpan.FromSeconds(0.25));
    }

    private static bool CarryOn(this Player player)
    {
        if (Scenes.Current == "LoadingScene")
        {
            player.PassLoading();
            return true;
        }
        if (
            BattleFrameController.battleRunning
            || Array.Find(NextControls, name => player.CanClick(name)) is not { } control
        )
            return false;
        player.Click(player.PointOf(control));
        player.Wait(0.5f);
        return true;
    }
}
