/*
 * Does colour arithmetic on four float channels and converts between them and bytes, HSV, text and
 * packed integers. Arithmetic leaves the channels unclamped, so a sum may pass 1; ToByte and
 * ToEvenByte clamp when a colour is packed or written as hex. TryParse decodes hex digits itself
 * and hands other text to ColorNames, which comes back through FromRgb.
 */
using System.Globalization;

namespace Voidwright.Engine;

/// <summary>A colour with straight alpha. Channels run from 0 to 1 and are clamped when drawn.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// Transparent black: default skips the constructor, so alpha is 0 and not the parameter's 1.
    /// </summary>
    public static Color Clear => default;
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Cyan => new(0, 1, 1);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too, which Lerp relies on to blend all four channels.
    /// </summary>
    public static Color operator *(Color a, float factor) =>
        new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => FromBytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Offsets 5, 3 and 1 give red, green and blue the same curve, a third of a turn apart. At
        // hue 0 red has sector 5, so the minimum is -1, clamped to 0, and it gets the full value;
        // green and blue reach 1 and drop to value * (1 - saturation).
        float Channel(int offset)
        {
            var sector = Maths.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector)));
        }
        return new(Channel(5), Channel(3), Channel(1));
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        t = Maths.Clamp01(t);
        return from * (1 - t) + to * t;
    }

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (text is not ['#', .. var digits])
            return ColorNames.TryFind(text, out color);

        // Failed hex text leaves white in the out parameter, as a failed name does.
        color = White;
        if (
            digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)
        )
            return false;

        var width = digits.Length <= 4 ? 4 : 8;
        var channels = digits.Length * 4 / width;
        var full = (1u << width) - 1;
        // Reads from the highest digits down and fills a missing alpha with 1. "#F80" has width 4,
        // 3 channels and full 15, giving 15/15, 8/15, 0 and 1.
        float Channel(int index) =>
            index < channels ? (bits >> (channels - 1 - index) * width & full) / (float)full : 1;
        color = new(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The clamped colour as 0xAARRGGBB.</summary>
    public readonly uint ToArgb() => ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    /// <summary>The clamped colour as 0xAARRGGBB, with a channel that lies halfway between two steps taken to the even one.</summary>
    public readonly uint ToArgbHalvesToEven() =>
        ToEvenByte(A) << 24 | ToEvenByte(R) << 16 | ToEvenByte(G) << 8 | ToEvenByte(B);

    /// <summary>"RRGGBB" or "RRGGBBAA", without a leading "#".</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToArgb() & 0xFFFFFF:X6}" + (withAlpha ? $"{ToByte(A):X2}" : "");

    /// <summary>
    /// The cast truncates, so adding a half rounds halves up: 2.5 becomes 3, where ToEvenByte gives
    /// 2.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);

    private static uint ToEvenByte(float channel) =>
        (uint)MathF.Round(Maths.Clamp01(channel) * 255, MidpointRounding.ToEven);
}
