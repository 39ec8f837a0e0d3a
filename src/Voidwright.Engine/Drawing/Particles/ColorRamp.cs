namespace Voidwright.Engine;

/// <summary>Colours and alphas that blend from 0 to 1, each with its own keys in rising order. A plain colour converts to it.</summary>
public sealed class ColorRamp
{
    private readonly ColorKey[] colors;
    private readonly AlphaKey[] alphas;

    public ColorRamp(IEnumerable<ColorKey> colorKeys, IEnumerable<AlphaKey> alphaKeys)
        : this(colorKeys.ToArray(), alphaKeys.ToArray()) { }

    /// <summary>Keeps the arrays, which no one else holds.</summary>
    private ColorRamp(ColorKey[] colors, AlphaKey[] alphas) => (this.colors, this.alphas) = (colors, alphas);

    public static ColorRamp White { get; } = Color.White;

    /// <summary>White that holds and then fades away.</summary>
    public static ColorRamp FadeOut { get; } = Through(Color.White, Color.White, Color.White.WithAlpha(0));

    public IReadOnlyList<ColorKey> ColorKeys => colors;
    public IReadOnlyList<AlphaKey> AlphaKeys => alphas;

    public static implicit operator ColorRamp(Color color) => Through(color);

    /// <summary>A ramp through evenly spaced colours.</summary>
    public static ColorRamp Through(params Color[] stops)
    {
        var step = 1f / Math.Max(1, stops.Length - 1);
        var (colors, alphas) = (new ColorKey[stops.Length], new AlphaKey[stops.Length]);
        for (var i = 0; i < stops.Length; i++)
            (colors[i], alphas[i]) = (new(stops[i], i * step), new(stops[i].A, i * step));
        return new(colors, alphas);
    }

    /// <summary>The same colours with every alpha key set to one value.</summary>
    public ColorRamp WithAlpha(float alpha) => new(colors, alphas.Select(key => key with { Alpha = alpha }));

    public Color At(float time) => ColorAt(time).WithAlpha(AlphaAt(time));

    private Color ColorAt(float time)
    {
        for (var i = 1; i < colors.Length; i++)
        {
            if (time < colors[i].Time)
                return Color.Lerp(
                    colors[i - 1].Color,
                    colors[i].Color,
                    Maths.InverseLerp(colors[i - 1].Time, colors[i].Time, time)
                );
        }
        return colors.Length > 0 ? colors[^1].Color : Color.White;
    }

    private float AlphaAt(float time)
    {
        for (var i = 1; i < alphas.Length; i++)
        {
            if (time < alphas[i].Time)
                return Maths.Lerp(
                    alphas[i - 1].Alpha,
                    alphas[i].Alpha,
                    Maths.InverseLerp(alphas[i - 1].Time, alphas[i].Time, time)
                );
        }
        return alphas.Length > 0 ? alphas[^1].Alpha : 1;
    }
}
