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
        "PvP",
        "Click to continue",
        "TAP to continue",
    ];

    private static TutorialStep Step => TutorialManager.Instance.currentStep;

    /// <summary>Follows the tutor until that step has begun, with a picture of each thing that is said.</summary>
    /// <param name="reading">The seconds that the player takes over each line, once it is written out, before acting.</param>
    public static void FollowTutorTo(this Player player, TutorialStep goal, string? pictures = null, float reading = 0)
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
                if (reading > 0)
                    player.Wait(reading);
                if (Step != step || !tutor.IsActiveAndEnabled)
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

    /// <summary>
    /// Follows the tutor to the end, and checks that the tutorial ends there on both sides, without a restart, and
    /// leaves the whole HUD to the player.
    /// </summary>
    public static void FinishTheTutorial(this Player player, string? pictures = null)
    {
        player.FollowTutorTo(TutorialStep.ExpGoodLuck, pictures);
        var home = MainSceneController.Instance;
        player.FollowTutorTo(TutorialStep.EndPhase, pictures);
        player.WaitUntil(() => TutorialController.BlockerSceneObject is not { IsActiveAndEnabled: true });
        player.Wait(1);
        player.Picture($"{pictures ?? "tutorial"}-end");

        var tutorial = TutorialManager.Instance;
        Assert.Same(home, MainSceneController.Instance);
        Assert.Equal(TutorialStep.EndPhase, tutorial.currentStep);
        Assert.Equal((int)TutorialStep.EndPhase, player.OnServer.TutorialStatus);
        Assert.True(tutorial.TutorialUIUnlocked);
        Assert.False(tutorial.ScreenLock);
        player.Click("Ranks");
        player.WaitFor("Achievements");
        player.Click("CloseButton");
        player.Click("Galaxy");
        player.WaitUntil(() =>
            MainSceneController.Instance is { currentMainSceneState: MainSceneController.MainSceneState.GalaxyMap }
        );
    }

    private static void Obey(this Player player, TutorialBlocker tutor)
    {
        var step = Step;
        if (tutor.Gesture is not var (from, to))
            player.Click(Target.At(0.5f, 0.7f));
        else if (from == to || MainSceneUIManager.mouseAttached)
            player.Click(to);
        else
            // A stroke across the object starts on its edge; a finger lands a little inside it.
            player.Drag(tutor.StrokesAcrossItself ? Vector2.Lerp(from, to, 0.15f) : from, to);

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
