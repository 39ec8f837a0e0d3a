/*
 * Fades an icon in and out, and replaces the built-in spinner with the loading animation once the
 * animation table can supply it. BuildIcon creates the image that the other methods work on, fully
 * transparent at first. FadeIn and FadeOut share isActive, which flips when a fade starts and not
 * when it ends, so a second call in the same direction does nothing.
 */
namespace Voidwright.Game;

/// <summary>A turning icon that fades in and out.</summary>
public abstract class LoadIcon : Component
{
    private const float FadeSeconds = 0.5f;
    private const string AnimationKey = "LoadingAnimation";

    [Wired]
    protected Image image = null!;

    private AnimationObject? animationObject;

    /// <summary>Shown, or fading in.</summary>
    public bool isActive { get; protected set; }

    public void SetActiveState(bool state) => SceneObject.SetActive(state);

    /// <summary>Until the animation table has it, the icon is the spinner that ships with the client.</summary>
    protected void PlayLoadingAnimation(bool persistSprites)
    {
        // An animation whose own key differs is refused just as null is. The spinner then stays,
        // and a later call tries again because animationObject is still unset.
        if (
            animationObject.Exists()
            || AnimationManager.Instance.GetAnimationByKey(AnimationKey) is not { Key: AnimationKey } animation
        )
            return;

        if (persistSprites)
            animation.PersistAllSprites();
        // The spinner's animator is stopped before the rotation is zeroed, or it could go on
        // turning the image under the new animation.
        image.GetComponent<Animator>()?.Enabled = false;
        image.Transform.LocalRotation = 0;
        animationObject = AnimationManager.Instance.AddAnimationToObject(image.SceneObject, animation);
        animationObject.PlayAnimation(loop: true);
    }

    protected void FadeIn(Color color)
    {
        if (isActive)
            return;
        (isActive, image.Color) = (true, color.WithAlpha(0));
        Tweens.Fade(image, 1, FadeSeconds).Unscaled();
    }

    /// <summary>
    /// Starts from the alpha reached so far, so a fade-in cut short at 0.4 goes down from 0.4
    /// without a jump.
    /// </summary>
    protected void FadeOut()
    {
        if (!isActive)
            return;
        (isActive, image.Color) = (false, Color.White.WithAlpha(image.Color.A));
        Tweens.Fade(image, 0, FadeSeconds).Unscaled();
    }

    protected void BuildIcon() =>
        Kit.Root(this).With(Kit.Spinner().Tint(Color.White.WithAlpha(0)).As(out image)).Size(Theme.IconSize);
}
