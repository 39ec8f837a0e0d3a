using System.Globalization;
using System.Runtime.InteropServices;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Voidwright.Engine;

/// <summary>Gives letters their glyphs, joining those of Arabic script.</summary>
internal static class Shaping
{
    /// <summary>An inline sprite's height and the gap beside it, in fractions of the font size.</summary>
    public const float IconHeight = 1.1f;
    public const float IconGap = 0.1f;

    private const int SpacesInTab = 4;

    public static void Apply(List<Letter> letters)
    {
        var all = CollectionsMarshal.AsSpan(letters);
        WritingDirection.AssignLevels(all);
        foreach (ref var letter in all)
            FindGlyph(ref letter);

        // From the end, because joining can change the number of letters.
        for (var end = letters.Count; end > 0; end--)
        {
            if (!IsArabic(letters[end - 1].CodePoint))
                continue;
            var start = end - 1;
            while (start > 0 && IsArabic(letters[start - 1].CodePoint))
                start--;
            Join(letters, start, end - start);
            end = start + 1;
        }
    }

    private static bool IsArabic(int codePoint) =>
        codePoint is (>= 0x620 and <= 0x65F) or (>= 0x66E and <= 0x6EF) or (>= 0x750 and <= 0x77F);

    private static void FindGlyph(ref Letter letter)
    {
        if (letter.Icon is { } icon)
            letter.Advance = IconHeight * icon.Width / Math.Max(icon.Height, 1) + 2 * IconGap;
        else if (letter.CodePoint == '\t')
            letter.Advance = SpacesInTab * FontFace.Find(' ', letter.Bold).Advance;
        else if (
            CharUnicodeInfo.GetUnicodeCategory(letter.CodePoint)
            is not (UnicodeCategory.Control or UnicodeCategory.Format)
        )
            (letter.Face, letter.Glyph, letter.Advance) = FontFace.Find(WritingDirection.AsShown(letter), letter.Bold);
    }

    private static void Join(List<Letter> letters, int start, int count)
    {
        var word = letters.GetRange(start, count);
        if (word[0].Face is not { } face)
            return;

        using var buffer = new Buffer { ContentType = ContentType.Unicode, ClusterLevel = ClusterLevel.Characters };
        for (var i = 0; i < count; i++)
            buffer.Add(word[i].CodePoint, i);
        buffer.GuessSegmentProperties();
        var shaped = face.Shaper.Shape(buffer, face.At(FontFace.MeasuringSize, italic: false));

        letters.RemoveRange(start, count);
        var pen = 0f;
        // The glyphs come from left to right, so putting each in front restores the reading order.
        for (var i = 0; i < shaped.Codepoints.Length; i++)
        {
            var advance = buffer.GetGlyphPositionSpan()[i].XAdvance / FontFace.MeasuringSize;
            var point = shaped.Points[i];
            letters.Insert(
                start,
                word[(int)shaped.Clusters[i]] with
                {
                    Face = face,
                    Glyph = (ushort)shaped.Codepoints[i],
                    Advance = advance,
                    Offset = new(point.X / FontFace.MeasuringSize - pen, -point.Y / FontFace.MeasuringSize),
                }
            );
            pen += advance;
        }
    }
}
