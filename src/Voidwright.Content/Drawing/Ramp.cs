namespace Voidwright.Content;

/// <summary>The tones of one hue, from dark to light.</summary>
public sealed class Ramp(params Ink[] tones)
{
    public int Count => tones.Length;

    /// <summary>The tone at a step; steps beyond either end give that end.</summary>
    public Ink this[int step] => tones[Math.Clamp(step, 0, tones.Length - 1)];

    public Ink Darkest => tones[0];

    public Ink Lightest => tones[^1];

    public static Ramp FromRgb(params int[] tones) => new([.. tones.Select(Ink.FromRgb)]);

    /// <summary>The step of a colour whatever its opacity, or -1 when it is not of this ramp.</summary>
    public int StepOf(Ink ink) => Array.IndexOf(tones, ink with { A = 255 });

    /// <summary>The tone for a brightness from 0 to 1, dithered between steps by the pixel's place.</summary>
    public Ink Dithered(double brightness, int x, int y) =>
        this[(int)Math.Floor(brightness * (Count - 1) + Patterns.Bayer(x, y))];

    /// <summary>The tone nearest to a brightness from 0 to 1.</summary>
    public Ink Nearest(double brightness) => this[(int)Math.Round(brightness * (Count - 1))];
}
