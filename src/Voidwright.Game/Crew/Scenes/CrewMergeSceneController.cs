/*
 * Plays the merge of two crew members and then returns to the main scene. OnStarted needs all
 * three static characters set; it takes the pair off the ship and runs StartMergeAnimation, which
 * brings them together, sends up hearts and plays the combining animation. The end of that
 * animation calls CreateEgg, which swaps the figures for the tube and schedules the return. The
 * skip button built in BuildScene leaves by the same ReturnToMainScene.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Shows two crew members becoming the tube in which their successor grows.</summary>
public sealed class CrewMergeSceneController : CrewSceneController<CrewMergeSceneController>
{
    private const int Hearts = 4;
    /// <summary>
    /// Four hearts take 0.4 seconds and StartMergeAnimation waits out the other 0.6, so this times
    /// Hearts must not exceed 1.
    /// </summary>
    private const float SecondsBetweenHearts = 0.1f;

    public static VWMainCharacter? mergingCharacter1;
    public static VWMainCharacter? mergingCharacter2;

    /// <summary>Stays a secret here; the scene only needs there to be one.</summary>
    public static VWMainCharacter? MergedVWCharacter;

    private readonly CrewMeeting meeting = new();

    [Wired]
    private SceneObject crewMergePanel = null!;

    [Wired]
    private Button crewMergeSkipButton = null!;

    protected override Button LeaveButton => crewMergeSkipButton;

    protected override void OnCreated()
    {
        base.OnCreated();
        meeting.CreateBackground();
    }

    protected override void OnStarted()
    {
        if (mergingCharacter1 is not { } first || mergingCharacter2 is not { } second || MergedVWCharacter is null)
        {
            Scenes.Load(nameof(GameSceneName.MainScene));
            return;
        }

        // The pair leaves the ship before anything plays, so skipping the animation does not bring
        // them back.
        CrewMenus.RemoveFromShip(first);
        CrewMenus.RemoveFromShip(second);
        RunRoutine(StartMergeAnimation(first, second));
    }

    private IEnumerator StartMergeAnimation(VWCharacter first, VWCharacter second)
    {
        SharedManager.DoFadePanel(crewMergePanel, 1, 1, zeroAlpha: true);
        CharacterUIEntity[] pair = [meeting.Enter(first, -1), meeting.Enter(second, 1)];
        yield return CrewMeeting.Approach(pair);

        // Read only after the approach, when both figures stand where they meet.
        var (left, right) = (pair[0].Transform.Position, pair[1].Transform.Position);
        for (var heart = 0; heart < Hearts; heart++)
        {
            CreateHeartsAnimation(Vector3.Lerp(left, right, Rng.Range(0f, 1f)));
            yield return Yielders.Get(SecondsBetweenHearts);
        }
        yield return Yielders.Get(1 - Hearts * SecondsBetweenHearts);
        Play("characters-combine-animation2", (left + right) / 2, () => CreateEgg(pair));
    }

    private void CreateHeartsAnimation(Vector3 position)
    {
        var heart = Play("Character-combine-animation1", position).Transform;
        Tweens.LocalPosition(heart, heart.LocalPosition + new Vector3(0, 20 * CrewMeeting.Scale, 0), 0.75f);
    }

    private void CreateEgg(CharacterUIEntity[] pair)
    {
        // A missing sprite gives a tube of zero size, and the sequence still runs on to the
        // return.
        var tube = SpriteManager.GetSpriteByKey("CharactersBreedingTube")?.NativeSprite;
        var size = (tube?.Size ?? Vector2.Zero) * CrewMeeting.Scale;
        // The tube stands halfway between the two, which is off the middle when one is wider than the other.
        var between = (pair[0].Transform.LocalPosition.X + pair[1].Transform.LocalPosition.X) / 2;
        Figure(tube)
            .Named("BreedingTube")
            .Size(size.X, size.Y)
            .At(TextAlignment.Center, between, 0)
            .Under(meeting.Layer);
        foreach (var view in pair)
        {
            // A flame where each part stood, at the outer edge of the figure, as it burns away.
            var x = view.Transform.LocalPosition.X;
            // The sign of x points away from the middle: at x = -60, width 40 and scale 2 the edge
            // is -60 - 40 = -100, and at x = 60 it is 100.
            var edge = x + MathF.Sign(x) * (float)view.Width * CrewMeeting.Scale / 2;
            foreach (var part in view.parts)
            {
                var flame = Play("Fire2", part.Transform.Position).Transform;
                flame.LocalPosition = flame.LocalPosition with { X = edge };
            }
            // Destroyed last, since the flames take their height from the parts.
            view.DestroyObject();
        }
        // If the player has already skipped, GoToScene ignores this second request.
        RunAfter(3, ReturnToMainScene);
    }

    private SceneObject Play(string animationKey, Vector3 position, Action? ended = null) =>
        AnimationManager.Instance.CreateAnimationObject(
            AnimationManager.Instance.GetAnimationByKey(animationKey),
            "AnimationObject",
            position,
            meeting.Layer,
            endAction: ended,
            scale: CrewMeeting.Scale
        );

    [Scene("CrewMergeScene")]
    private void BuildScene() =>
        BuildCanvas(
            meeting
                .Build()
                .With(
                    TextButton("Skip", ReturnToMainScene)
                        .At(TextAlignment.BottomRight, -8, 8)
                        .As(out crewMergeSkipButton)
                )
                .As(out crewMergePanel)
        );
}
