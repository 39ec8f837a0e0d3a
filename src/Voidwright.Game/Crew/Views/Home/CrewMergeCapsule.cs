/*
 * Plays the opening of a capsule built from a cup, a lid and a flash, on one timeline of two
 * seconds. Open raises the flag that the timeline waits for. The timeline calls ShowCrew at the
 * burst and AnimationEnded at its end, and these pass the call on to the two delegates, so whoever
 * opens the capsule sets them first; one left null is skipped.
 */
using static Voidwright.Game.CrewPieceBuilder;

namespace Voidwright.Game;

/// <summary>The capsule that rattles, flashes and falls apart when a merge is done.</summary>
public sealed class CrewMergeCapsule : Component
{
    private const string RunFlag = "runAnimation";
    private const float BurstTime = 1.2f;
    private const float Seconds = 2;

    public ShowCrewDelegate? showCrewDelegate;
    public AnimationEndedDelegate? animationEndedDelegate;

    [Wired]
    private Animator animator = null!;

    public delegate void ShowCrewDelegate();

    public delegate void AnimationEndedDelegate();

    public void Open() => animator.SetBool(RunFlag, true);

    public void ShowCrew() => showCrewDelegate?.Invoke();

    public void AnimationEnded() => animationEndedDelegate?.Invoke();

    [Template]
    private void BuildView()
    {
        // The crew member above it is faded out for as long as the capsule is shut.
        Place(SceneObject, anchor: Bottom).AddComponent(new ControlGroup { ignoreParentGroup = true });
        // Cup and lid share this parent so that the rattle turns them as one, while the flash
        // hangs from the root and keeps still.
        var shell = Node("Shell", SceneObject);
        var cup = World.Picture(Node("Cup", shell, pivot: Bottom), CrewDrawOrder.Effect, "CapsuleCup");
        var lid = World.Picture(Node("Lid", shell, pivot: Bottom), CrewDrawOrder.Effect, "CapsuleLid");
        var flash = World.Picture(Node("Flash", SceneObject, new(0, 13)), CrewDrawOrder.Effect + 1, "Flash");
        // The flash is first driven at 0.95 s, so it has to start out transparent.
        CrewPieces.SetAlpha(flash, 0);

        animator = SceneObject.AddComponent<Animator>();
        // The rattle grows and quickens with t: halfway, sin(10) * 12 * 0.5 is about -3.3, and the
        // swing never passes 12. At t = 1 the angle is set to 0, so the shell stands straight when
        // the lid flies off.
        animator
            .Add("Open", Seconds)
            .When(RunFlag)
            .Between(0, BurstTime)
            .Drive(t => shell.Transform.LocalRotation = t < 1 ? MathF.Sin(t * t * 40) * 12 * t : 0)
            .Between(BurstTime - 0.25f, BurstTime)
            .Drive(t => CrewPieces.SetAlpha(flash, t))
            .Scale(flash.Transform, 0.3f, 1)
            .Between(BurstTime, Seconds)
            .Move(lid.Transform, Vector2.Zero, new(9, 16), Ease.OutStrong)
            .Rotate(lid.Transform, 0, -35, Ease.OutStrong)
            .Scale(flash.Transform, 1, 1.7f, Ease.Out)
            .Drive(t => Array.ForEach([cup, lid], half => CrewPieces.SetAlpha(half, 1 - t)), Ease.Out)
            .Drive(t => CrewPieces.SetAlpha(flash, 1 - t), Ease.Out)
            .At(BurstTime, () => SoundManager.Instance.PlaySound("capsuleOpen.ogg", Transform.Position, global: false))
            .At(BurstTime, ShowCrew)
            .AtEnd(AnimationEnded);
    }
}
