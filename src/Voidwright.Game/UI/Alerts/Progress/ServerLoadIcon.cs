namespace Voidwright.Game;

/// <summary>The icon of a scene's HUD that shows while requests are under way.</summary>
public sealed class ServerLoadIcon : LoadIcon
{
    /// <summary>Whether the animation's textures are kept through a change of scene.</summary>
    public bool persistSprites { get; set; } = true;

    public void Show() => FadeIn(Color.White);

    public void Hide() => FadeOut();

    /// <summary>The icon is woken by the requests, so it shows whenever it wakes.</summary>
    protected override void OnEnabled()
    {
        PlayLoadingAnimation(persistSprites);
        Show();
    }

    protected override void OnDisabled()
    {
        Tweens.Stop(image.SceneObject);
        (isActive, image.Color) = (false, Color.White.WithAlpha(0));
    }

    /// <summary>Asleep until the first request after the scene has loaded.</summary>
    [Template(Inactive = true)]
    private void BuildView() => BuildIcon();
}
