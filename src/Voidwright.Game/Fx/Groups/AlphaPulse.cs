namespace Voidwright.Game;

/// <summary>Sends an alpha down and up between two limits, over and over.</summary>
public abstract class AlphaPulse : Component
{
    public bool autoInit;
    public bool animating;
    public float minFade;
    public float maxFade = 1;

    /// <summary>The seconds from one limit to the other.</summary>
    public float animTime = 1;

    // The colour during the pulse. Channels clamp at 1, so the defaults are white.
    public float r = 255;
    public float g = 255;
    public float b = 255;

    private bool fading = true;
    private float alpha;
    private float change;

    protected abstract Color Color { get; set; }

    public virtual void Initialize()
    {
        Color = Color.WithAlpha(alpha = maxFade);
        change = (maxFade - minFade) / animTime;
        fading = animating = true;
    }

    protected override void OnDisabled() => animating = false;

    protected override void OnFrame()
    {
        if (!animating || animTime <= 0)
            return;

        if (fading ? alpha > minFade : alpha < maxFade)
        {
            alpha += (fading ? -change : change) * Time.Delta;
            Color = new(Maths.Clamp01(r), Maths.Clamp01(g), Maths.Clamp01(b), alpha);
            return;
        }

        fading = !fading;
        change = (fading ? alpha - minFade : maxFade - alpha) / animTime;
    }
}
