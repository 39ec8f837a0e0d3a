using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The arrow that hovers over whatever the running guide wants used next.</summary>
public sealed class GuideCanvas : Component
{
    private const int SortingOrder = 14000;
    private const float Clearance = 5;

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

        // Above the centre of the target's rectangle, raised by the arrow's own height and a little more.
        arrow.Position =
            ScreenSpace.RectOf(target.Transform).Center + Vector2.Up * (arrow.Height + Clearance) * arrow.WorldScale.Y;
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
