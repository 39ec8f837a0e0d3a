using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The arrow that hovers over whatever the running guide wants used next.</summary>
public sealed class GuideCanvas : Component
{
    private const int SortingOrder = 14000;
    private const float Clearance = 3;

    /// <summary>The shares of the screen's width at each side, and of its height at the top, where targets are pointed at from inside.</summary>
    private const float SideShare = 0.1f;

    private const float TopShare = 0.3f;

    [Wired]
    private Transform arrow = null!;

    private SceneObject? target;

    public void SetArrowTarget(SceneObject target) => this.target = target;

    /// <summary>The main tutorial does its own pointing, except in the break before the second battle.</summary>
    public void ToggleArrow(bool isShown)
    {
        if (
            isShown
            && TutorialManager.tutorialing
            && TutorialManager.Instance.currentStep is < TutorialStep.EndPhase and not TutorialStep.MidBreak
        )
            return;
        arrow.SetActive(isShown);
        UpdatePosition();
    }

    protected override void OnLateFrame() => UpdatePosition();

    private void UpdatePosition()
    {
        if (!arrow.SceneObject.IsActiveSelf)
            return;
        if (target is not { IsActiveInHierarchy: true })
        {
            arrow.SetActive(false);
            return;
        }

        // The arrow comes from the side with room, so that it covers no caption or title beside its target: keys
        // down a side edge from inside the screen, and whatever stands near the top from below.
        var box = ScreenSpace.RectOf(target.Transform);
        var (along, turn) =
            box.Center.X > Screen.Width * (1 - SideShare) ? (Vector2.Left, 90f)
            : box.Center.X < Screen.Width * SideShare ? (Vector2.Right, -90f)
            : box.Center.Y > Screen.Height * (1 - TopShare) ? (Vector2.Down, 180f)
            : (Vector2.Up, 0f);
        // A large target, such as a card, is pointed at inside its own edge, where the arrow covers only itself.
        var (half, size) = (MathF.Abs(Vector2.Dot(along, box.Size)) / 2, arrow.Height * arrow.WorldScale.Y);
        var clearance = Clearance * arrow.WorldScale.Y;
        arrow.Position = box.Center + along * (half > 2 * size ? size + clearance : half + size / 2 + clearance);
        arrow.LocalRotation = turn;
    }

    [Template]
    private void BuildView()
    {
        var picture = Figure(Resources.Sprite("Tutorial/Arrow")).Size(20);
        ScreenCanvas(Transform, SortingOrder)
            .With(
                Box(picture)
                    .Named("GuideArrow")
                    .Size(20)
                    .ClickThrough()
                    .Hidden()
                    .Add(out Animator animator)
                    .As(out arrow)
            );
        animator
            .Add("Bob", 0.8f)
            .Looping()
            .Drive(t => picture.Transform.AnchoredPosition = Vector2.Up * 5 * float.SinPi(t));
    }
}
