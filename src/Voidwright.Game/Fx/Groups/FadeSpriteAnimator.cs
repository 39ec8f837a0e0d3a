namespace Voidwright.Game;

/// <summary>Pulses the alpha of a sprite in the world, under that of its group.</summary>
public sealed class FadeSpriteAnimator : AlphaPulse
{
    /// <summary>Whether the pulse goes on whenever the object is switched on.</summary>
    public bool autoAnimate = true;
    public bool useOriginalColors;

    private bool alreadyInitialized;

    private SpriteRendererOverride img => field ??= SpriteRendererOverride.Of(SceneObject);

    protected override Color Color
    {
        get => img.color;
        set => img.UpdateColor(value);
    }

    public override void Initialize()
    {
        if (useOriginalColors)
            (r, g, b) = (Color.R, Color.G, Color.B);
        base.Initialize();
        alreadyInitialized = true;
    }

    protected override void OnEnabled()
    {
        if (autoInit && !alreadyInitialized)
            Initialize();
        animating = autoAnimate;
    }
}
