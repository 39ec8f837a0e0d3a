using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The arrow that hovers over whatever the running guide wants used next.</summary>
public sealed class GuideCanvas : Component
{
    private const int SortingOrder = 14000;
    private const float Clearance = 5;

    /// <summary>
    /// How far up the arrow the point lies that stands over the target: low enough that the arrow clears the key above
    /// a HUD key on a small screen, high enough that its tip stays off a short tab's caption on a large one.
    /// </summary>
    private const float HangPivot = 0.4f;

    /// <summary>The picture's size in pixels, one to a unit, so that it stays crisp.</summary>
    private const float ArrowSize = 15;

    private const float BobHeight = 3;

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

        // Above the centre of the target's rectangle, raised by the arrow's own height and 5 more, in screen pixels
        // as the canvas's world is.
        arrow.Position = ScreenSpace.RectOf(target.Transform).Center + Vector2.Up * (arrow.Height + Clearance);
    }

    [Template]
    private void BuildView()
    {
        var picture = Figure(Resources.Sprite("Tutorial/Arrow")).Size(ArrowSize);
        ScreenCanvas(Transform, SortingOrder)
            .With(
                Box(picture)
                    .Named("GuideArrow")
                    .Size(ArrowSize)
                    .ClickThrough()
                    .Hidden()
                    .Add(out Animator animator)
                    .As(out arrow)
            );
        arrow.Pivot = new(0.5f, HangPivot);
        // It bobs down toward the target, never up over what lies above it.
        animator
            .Add("Bob", 0.8f)
            .Looping()
            .Drive(t => picture.Transform.AnchoredPosition = Vector2.Down * BobHeight * float.SinPi(t));
    }
}
