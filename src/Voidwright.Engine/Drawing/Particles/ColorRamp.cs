namespace Voidwright.Engine;

/// <summary>Colours and alphas that blend from 0 to 1, each with its own keys in rising order. A plain colour converts to it.</summary>
public sealed class ColorRamp(IEnumerable<ColorKey> colorKeys, IEnumerable<AlphaKey> alphaKeys)
{
    private readonly ColorKey[] colors = [.. colorKeys];
    private readonly AlphaKey[] alphas = [.. alphaKeys];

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
        return new(
            stops.Select((stop, i) => new ColorKey(stop, i * step)),
            stops.Select((stop, i) => new AlphaKey(stop.A, i * step))
        );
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
