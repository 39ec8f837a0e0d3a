/*
 * Widens a glow image by the factor by which the main image stretches its texture. OnStarted adds
 * a fitter that derives the glow's height from its width, so UpdateAndResize need only set the
 * width, at the start and on later resizes.
 */
namespace Voidwright.Game;

/// <summary>Keeps a glow at the same scale as the image that it surrounds.</summary>
public sealed class GlowSpriteResizer : Component
{
    [Wired]
    public Image nativeSprite = null!;

    [Wired]
    public Image nativeGlowSprite = null!;

    /// <summary>The image's width over that of its picture's texture.</summary>
    public float ratioChange;

    private float _lastRatioChange = -1;

    public void UpdateAndResize()
    {
        if (nativeSprite.Sprite is not { } picture || nativeGlowSprite.Sprite is not { } glow)
            return;

        // An image 200 wide with a 100-wide texture gives 2, so a 120-wide glow texture is shown
        // 240 wide.
        ratioChange = nativeSprite.Transform.Width / picture.Texture.Width;
        if (ratioChange == _lastRatioChange)
            return;

        _lastRatioChange = ratioChange;
        nativeGlowSprite.Transform.Width = ratioChange * glow.Texture.Width;
    }

    protected override void OnStarted()
    {
        if (nativeGlowSprite.Sprite is not { } glow)
            return;

        var fitter = nativeGlowSprite.SceneObject.GetOrAddComponent<AspectFitter>();
        (fitter.Mode, fitter.Ratio) = (AspectMode.WidthControlsHeight, (float)glow.Texture.Width / glow.Texture.Height);
        UpdateAndResize();
    }

    protected override void OnRectResized() => UpdateAndResize();
}
