namespace Voidwright.Game;

/// <summary>A turning icon that fades in and out.</summary>
public abstract class LoadIcon : Component
{
    private const float FadeSeconds = 0.5f;

    [Wired]
    protected Image image = null!;

    /// <summary>Shown, or fading in.</summary>
    public bool isActive { get; protected set; }

    public void SetActiveState(bool state) => SceneObject.SetActive(state);

    protected void FadeIn(Color color)
    {
        if (isActive)
            return;
        (isActive, image.Color) = (true, color.WithAlpha(0));
        Tweens.Fade(image, 1, FadeSeconds).Unscaled();
    }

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
