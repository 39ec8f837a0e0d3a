namespace Voidwright.Game;

/// <summary>Colours one emitter of a skin's effect, and fades and thins it with the ship.</summary>
public sealed class SkinParticleModifier : Component
{
    public Color parStartColor = Color.White;
    public ColorRamp gradientColor = ColorRamp.White;

    /// <summary>Whether the gradient is used in place of the plain colour.</summary>
    public bool usingGradientt;

    /// <summary>Whether the number of particles stays as it is.</summary>
    public bool ignoreResize;

    private ParticleEmitter? _parSys => field ??= GetComponent<ParticleEmitter>();

    // The colours as the effect was made, before a fade of the hull flattened the alpha of the gradient.
    private ColorRamp? asMade;

    private ColorRamp Colors => usingGradientt ? gradientColor : parStartColor;

    public void SetParticleAlphaPercentage(float alpha)
    {
        if (_parSys is not { } emitter)
            return;

        if (usingGradientt)
            gradientColor = gradientColor.WithAlpha(alpha);
        else
            parStartColor.A = alpha;
        emitter.StartColor = Colors;
        if (alpha <= 0)
            emitter.Clear();
    }

    public void SetParticleDensityPercentage(int maximumParticle, float percent)
    {
        if (!ignoreResize)
            _parSys?.MaxParticles = (int)(maximumParticle * percent);
    }

    protected override void OnCreated() => asMade = Colors;

    // A particle is born with a colour of the gradient and goes through the gradient as it lives; the hull's fade,
    // which may come before the start, reaches the birth colour only.
    protected override void OnStarted()
    {
        _parSys?.StartColor = Colors;
        _parSys?.ColorOverLifetime = asMade ?? Colors;
    }
}
