namespace Voidwright.Game;

/// <summary>The icon of a scene's HUD that shows while requests are under way.</summary>
public sealed class ServerLoadIcon : LoadIcon
{
    /// <summary>Whether the animation's textures are kept through a change of scene.</summary>
    public bool persistSprites { get; set; } = true;

    public void Show() => FadeIn(Color.White);

    public void Hide() => FadeOut();

    protected override void OnEnabled()
    {
        PlayLoadingAnimation(persistSprites);
        if (AlertController.numberOfServerLoadQueued > 0)
            Show();
    }

    protected override void OnDisabled()
    {
        Tweens.Stop(image.SceneObject);
        (isActive, image.Color) = (false, Color.White.WithAlpha(0));
    }

    [Template]
    private void BuildView() => BuildIcon();
}
