namespace Voidwright.Game;

/// <summary>Gives a skin's particles the colour in its metadata, keeping the shape of their fade.</summary>
public sealed class MetaColorUpdate : MetaSkinBehaviour
{
    /// <summary>Stands for no colour at all.</summary>
    public static readonly Color EmptyColor = Color.Clear;

    internal static readonly ColorRamp FadeInAndOut = new(
        [new(Color.White, 0)],
        [new(0, 0), new(1, 0.15f), new(1, 0.7f), new(0, 1)]
    );

    /// <summary>The times and alphas that every colour is laid over.</summary>
    public ColorRamp defaultMinMaxGradient = FadeInAndOut;

    private Color _color = EmptyColor;
    private float opacity = 1;

    public override void UpdateMetaBehaviour(ItemDesignMetadata metadata)
    {
        base.UpdateMetaBehaviour(metadata);
        if (metadata.MetaColor != EmptyColor)
            Shortly(() => UpdateColor(metadata.MetaColor));
    }

    /// <summary>Lays the colour over the ramp's times, and gives the particles that ramp at birth and through life.</summary>
    public void UpdateColor(Color color)
    {
        _color = color;
        if (ParRenderer is not { } particles)
            return;
        var ramp = new ColorRamp(
            defaultMinMaxGradient.ColorKeys.Select(key => key with { Color = color }),
            defaultMinMaxGradient.AlphaKeys.Select(key => key with { Alpha = Math.Min(key.Alpha, opacity) })
        );
        (particles.StartColor, particles.ColorOverLifetime) = (ramp, ramp);
    }

    /// <summary>Shows once there is a colour.</summary>
    public override void UpdateTransparent(float alpha)
    {
        opacity = Math.Max(0, alpha);
        if (_color == EmptyColor)
            return;

        UpdateColor(_color);
        if (alpha <= 0)
            ParRenderer?.Clear();
    }
}
