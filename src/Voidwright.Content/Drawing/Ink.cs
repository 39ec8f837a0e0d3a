namespace Voidwright.Content;

/// <summary>A colour with straight (not premultiplied) alpha; the default value is clear.</summary>
public readonly record struct Ink(byte R, byte G, byte B, byte A = 255)
{
    public static Ink Clear => default;

    public bool IsClear => A == 0;

    public static Ink FromRgb(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>This colour at an opacity from 0 to 1.</summary>
    public Ink Fade(double opacity) => this with { A = (byte)Math.Round(A * Math.Clamp(opacity, 0, 1)) };

    /// <summary>This colour laid over another.</summary>
    public Ink Over(Ink below)
    {
        if (A == 255 || below.IsClear)
            return this;
        if (IsClear)
            return below;
        var top = A / 255.0;
        var bottom = below.A / 255.0 * (1 - top);
        byte Mix(byte upper, byte lower) => (byte)Math.Round((upper * top + lower * bottom) / (top + bottom));
        return new(Mix(R, below.R), Mix(G, below.G), Mix(B, below.B), (byte)Math.Round((top + bottom) * 255));
    }
}
