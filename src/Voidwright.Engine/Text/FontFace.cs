using System.Text;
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

    /// <summary>Stands in for a character that no installed font has, so that the reader sees that something is there.</summary>
    private const int MissingMark = 0x25A1;

    /// <summary>A picture character that any emoji font has, to find that font by.</summary>
    private const int SampleEmoji = 0x1F600;

    private static readonly Dictionary<
        (string Family, int Weight, SKFontStyleSlant Slant, int Glyphs, bool Bold),
        FontFace
    > Faces = [];

    // Keyed by the code point and the weight in one number, and holding each glyph as an object: a table keyed by a
    // pair and holding a triple is code that the runtime compiles for these types at the first text, and runs unoptimised
    // over the first screens' every character.
    private static readonly Dictionary<int, Found> Glyphs = [];
    private static readonly Dictionary<bool, FontFace?> EmojiFaces = [];

    /// <summary>How many characters that no font has are named in the log; the rest are only counted.</summary>
    private const int MissingReported = 8;
    private static readonly HashSet<int> MissingCharacters = [];
    private static readonly FontFace Regular = Primary(bold: false);
    private static readonly FontFace Heavy = Primary(bold: true);

    private readonly SKFont font;

    private FontFace(SKTypeface typeface, bool bold)
    {
        font = new(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            LinearMetrics = true,
            Embolden = bold && !typeface.IsBold,
        };
        IsColor = Array.Exists(
            typeface.GetTableTags(),
            tag => tag is Tag.ColorBitmaps or Tag.ColorLayers or Tag.AppleBitmaps or Tag.Svg
        );
    }

    /// <summary>Whether its glyphs are pictures with their own colours, which an outline or shadow would spoil.</summary>
    public bool IsColor { get; }

    public SKShaper Shaper => field ??= new(font.Typeface);

    /// <summary>
    /// The glyph for a character, from the main typeface or else from any that has it; a character that no font has
    /// shows as a hollow square. The advance is a share of the size.
    /// </summary>
    public static (FontFace Face, ushort Glyph, float Advance) Find(int codePoint, bool bold)
    {
        var key = codePoint << 1 | (bold ? 1 : 0);
        if (Glyphs.TryGetValue(key, out var known))
            return (known.Face, known.Glyph, known.Advance);

        var face = bold ? Heavy : Regular;
        if (
            !face.Has(codePoint)
            && SKFontManager.Default.MatchCharacter("sans-serif", StyleOf(bold), ["zh-CN"], codePoint) is { } other
        )
            face = Of(other, bold);
        if (!face.Has(codePoint) && codePoint != MissingMark)
        {
            ReportMissing(codePoint);
            var missing = Find(MissingMark, bold);
            Glyphs[key] = new(missing.Face, missing.Glyph, missing.Advance);
            return missing;
        }
        var glyph = face.font.GetGlyph(codePoint);
        var found = new Found(face, glyph, face.AdvanceOf(glyph));
        Glyphs[key] = found;
        return (found.Face, found.Glyph, found.Advance);
    }

    /// <summary>
    /// Says in the log which character no installed font has, the first few times, so that a text of hollow squares
    /// is seen to be a font that the machine lacks (a Chinese one, say) and not the text itself. Each character is
    /// looked up once a run in each weight, and reported once.
    /// </summary>
    private static void ReportMissing(int codePoint)
    {
        if (!MissingCharacters.Add(codePoint) || MissingCharacters.Count > MissingReported)
            return;
        var shown = Rune.IsValid(codePoint) ? $" \"{new Rune(codePoint)}\"" : "";
        Log.Warning(
            MissingCharacters.Count < MissingReported
                ? $"No installed font has the character U+{codePoint:X4}{shown}; it shows as a hollow square."
                : $"No installed font has the character U+{codePoint:X4}{shown}, nor others after it, which show as hollow squares."
        );
    }

    /// <summary>The installed typeface of coloured pictures for emoji, if there is one.</summary>
    public static FontFace? Emoji(bool bold)
    {
        if (!EmojiFaces.TryGetValue(bold, out var face))
        {
            var typeface = SKFontManager.Default.MatchCharacter("emoji", StyleOf(bold), [], SampleEmoji);
            EmojiFaces[bold] = face = typeface is null ? null : Of(typeface, bold);
        }
        return face;
    }

    public bool Has(int codePoint) => font.GetGlyph(codePoint) != 0;

    /// <summary>The font at a size. It is shared, and holds only until the next call.</summary>
    public SKFont At(float size, bool italic)
    {
        font.Size = size;
        font.SkewX = italic ? ItalicSkew : 0;
        return font;
    }

    private float AdvanceOf(ushort glyph)
    {
        Span<float> width = [0];
        At(MeasuringSize, italic: false).GetGlyphWidths([glyph], width, []);
        return width[0] / MeasuringSize;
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

    // A family's name alone does not tell its faces apart, and its light face may lack what its regular one has.
    private static FontFace Of(SKTypeface typeface, bool bold)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.FontSlant, typeface.GlyphCount, bold);
        if (!Faces.TryGetValue(key, out var face))
            Faces.Add(key, face = new(typeface, bold));
        return face;
    }

    private sealed class Found(FontFace face, ushort glyph, float advance)
    {
        public FontFace Face { get; } = face;

        public ushort Glyph { get; } = glyph;

        public float Advance { get; } = advance;
    }

    /// <summary>The tags of the font tables that hold coloured glyphs.</summary>
    private static class Tag
    {
        public const uint ColorBitmaps = 'C' << 24 | 'B' << 16 | 'D' << 8 | 'T';
        public const uint ColorLayers = 'C' << 24 | 'O' << 16 | 'L' << 8 | 'R';
        public const uint AppleBitmaps = 's' << 24 | 'b' << 16 | 'i' << 8 | 'x';
        public const uint Svg = 'S' << 24 | 'V' << 16 | 'G' << 8 | ' ';
    }
}
