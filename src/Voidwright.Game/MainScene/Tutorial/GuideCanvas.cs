using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The arrow that hovers over whatever the running guide wants used next.</summary>
public sealed class GuideCanvas : Component
{
    private const int SortingOrder = 14000;
    private const float Clearance = 5;

    /// <summary>How far the tip stays above the target's centre, in the canvas's units.</summary>
    private const float TipGap = 5;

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

        // The arrow stands above the centre of the target's rectangle, raised by its own height and 5 more: screen
        // pixels, as the canvas's world is, while the canvas draws the arrow itself in its own larger units. So that
        // its tip stops the same distance above that centre at every screen size, neither into the target's middle
        // on a large screen nor over the key above the target on a small one, the point it stands on is moved along
        // it with the canvas's factor: at one pixel to a unit it hangs from its top.
        var scale = arrow.WorldScale.Y;
        arrow.Pivot = new(0.5f, (arrow.Height + Clearance - TipGap * scale) / (arrow.Height * scale));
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
        // It bobs down toward the target, never up over what lies above it.
        animator
            .Add("Bob", 0.8f)
            .Looping()
            .Drive(t => picture.Transform.AnchoredPosition = Vector2.Down * BobHeight * float.SinPi(t));
    }
}
