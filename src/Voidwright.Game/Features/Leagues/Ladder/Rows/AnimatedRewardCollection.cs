/*
 * Plays a reward's short farewell: its picture and amount rise and fade, then the object removes
 * itself. Initialize fills in the widgets and sets the flag that moves the animator from Waiting
 * to Rising, whose end calls EndAnimation.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A reward's picture and amount, which rise, fade and are gone.</summary>
public sealed class AnimatedRewardCollection : Component
{
    private const string AnimateFlag = "animate";

    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel quantityText = null!;

    private Action? endAction;

    /// <summary>
    /// The callback is stored before the animation starts, because EndAnimation reads it; null
    /// means that nobody is told.
    /// </summary>
    public void Initialize(SpriteDesign? sprite, string text, Action? finishAction)
    {
        icon.SetImageSprite(sprite, nativeSize: true);
        (quantityText.Text, endAction) = (text, finishAction);
        StartAnimation();
    }

    public void StartAnimation() => SceneObject.RequireComponent<Animator>().SetBool(AnimateFlag, true);

    /// <summary>
    /// The callback runs before the object is destroyed, so it can still use it.
    /// </summary>
    public void EndAnimation()
    {
        endAction?.Invoke();
        this.DestroyObject();
    }

    [Template]
    private void BuildView()
    {
        var prize = Row(
                Label("", TextStyle.Title).Outlined().As(out quantityText),
                Figure().Size(24).NativeSize().As(out icon)
            )
            .At(TextAlignment.Center);
        Root(this).With(prize).ClickThrough().As(out CanvasGroup group).Add(out Animator animator);
        // This state has no movement, so the reward stands still until the flag is set.
        animator.Add("Waiting");
        animator
            .Add("Rising", 0.9f)
            .When(AnimateFlag)
            .Move(prize.Transform, Vector2.Zero, new(0, 40), Ease.OutStrong)
            .Fade(group, 1, 0, Ease.In)
            .AtEnd(EndAnimation);
    }
}
