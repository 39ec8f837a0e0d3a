using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Voidwright.Engine;

/// <summary>One of the system's typefaces, with the glyphs looked up in it so far.</summary>
internal sealed class FontFace
{
    /// <summary>Glyphs are measured at this size, large enough for rounding not to matter.</summary>
    public const float MeasuringSize = 512;

    private const string PreferredFamily = "Play";
    private const float ItalicSkew = -0.2f;

    private static readonly Dictionary<(string Family, bool Bold), FontFace> Faces = [];
    private static readonly Dictionary<
        (int CodePoint, bool Bold),
        (FontFace Face, ushort Glyph, float Advance)
    > Glyphs = [];
    private static readonly FontFace Regular = Primary(bold: false);
    private static readonly FontFace Heavy = Primary(bold: true);

    private readonly SKFont font;

    private FontFace(SKTypeface typeface, bool bold) =>
        font = new(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            LinearMetrics = true,
            Embolden = bold && !typeface.IsBold,
        };

    public SKShaper Shaper => field ??= new(font.Typeface);

    /// <summary>The glyph for a character, from the main typeface or else from any that has it. The advance is a share of the size.</summary>
    public static (FontFace Face, ushort Glyph, float Advance) Find(int codePoint, bool bold)
    {
        if (Glyphs.TryGetValue((codePoint, bold), out var known))
            return known;

        var face = bold ? Heavy : Regular;
        if (
            face.font.GetGlyph(codePoint) == 0
            && SKFontManager.Default.MatchCharacter("sans-serif", StyleOf(bold), ["zh-CN"], codePoint) is { } other
        )
            face = Of(other, bold);
        var glyph = face.font.GetGlyph(codePoint);
        Span<float> width = [0];
        face.At(MeasuringSize, italic: false).GetGlyphWidths([glyph], width, []);
        return Glyphs[(codePoint, bold)] = (face, glyph, width[0] / MeasuringSize);
    }

    /// <summary>The font at a size. It is shared, and holds only until the next call.</summary>
    public SKFont At(float size, bool italic)
    {
        font.Size = size;
        font.SkewX = italic ? ItalicSkew : 0;
        return font;
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static FontFace Primary(bool bold)
    {
        var preferred = SKFontManager.Default.MatchFamily(PreferredFamily, StyleOf(bold));
        return Of(
            preferred?.FamilyName == PreferredFamily
                ? preferred
                : SKTypeface.FromFamilyName("sans-serif", StyleOf(bold)),
            bold
        );
    }

    private static FontFace Of(SKTypeface typeface, bool bold)
    {
        if (!Faces.TryGetValue((typeface.FamilyName, bold), out var face))
            Faces.Add((typeface.FamilyName, bold), face = new(typeface, bold));
        return face;
    }
}
