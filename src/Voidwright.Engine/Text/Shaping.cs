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
    private const int ZeroWidthJoiner = 0x200D;
    private const int Keycap = 0x20E3;
    private const int TextPresentation = 0xFE0E;

    public static void Apply(List<Letter> letters)
    {
        var all = CollectionsMarshal.AsSpan(letters);
        WritingDirection.AssignLevels(all);
        foreach (ref var letter in all)
            FindGlyph(ref letter);

        for (var start = 0; start < letters.Count; start++)
        {
            var end = EndOfPicture(letters, start);
            if (
                end - start > 1
                && FontFace.Emoji(letters[start].Bold) is { } emoji
                && emoji.Has(letters[start].CodePoint)
            )
                start += Shape(letters, start, end - start, emoji, wholeOrNothing: true) - 1;
        }

        // From the end, because joining can change the number of letters.
        for (var end = letters.Count; end > 0; end--)
        {
            if (!IsArabic(letters[end - 1].CodePoint) || letters[end - 1].Face is not { } face)
                continue;
            var start = end - 1;
            while (start > 0 && IsArabic(letters[start - 1].CodePoint) && letters[start - 1].Face == face)
                start--;
            Shape(letters, start, end - start, face, wholeOrNothing: false);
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
            !IsVariationSelector(letter.CodePoint)
            && CharUnicodeInfo.GetUnicodeCategory(letter.CodePoint)
                is not (UnicodeCategory.Control or UnicodeCategory.Format)
        )
            (letter.Face, letter.Glyph, letter.Advance) = FontFace.Find(WritingDirection.AsShown(letter), letter.Bold);
    }

    /// <summary>
    /// Where a sequence that draws as one picture ends: a character with its skin tone, presentation and keycap marks
    /// and tags, those joined to it by zero-width joiners, or a pair of regional indicators, which draws a flag.
    /// </summary>
    private static int EndOfPicture(List<Letter> letters, int start)
    {
        var end = start + 1;
        if (letters[start].Icon is not null || letters[start].IsSpace || letters[start].IsBreak)
            return end;
        if (IsRegionalIndicator(letters[start].CodePoint))
            return end < letters.Count && IsRegionalIndicator(letters[end].CodePoint) ? end + 1 : end;
        while (end < letters.Count)
        {
            var codePoint = letters[end].CodePoint;
            if (codePoint == TextPresentation)
                return start + 1;
            if (IsSkinTone(codePoint) || IsVariationSelector(codePoint) || codePoint == Keycap || IsTag(codePoint))
                end++;
            else if (codePoint == ZeroWidthJoiner && end + 1 < letters.Count && letters[end + 1].Face is not null)
                end += 2;
            else
                break;
        }
        return end;
    }

    private static bool IsVariationSelector(int codePoint) =>
        codePoint is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    private static bool IsSkinTone(int codePoint) => codePoint is >= 0x1F3FB and <= 0x1F3FF;

    private static bool IsTag(int codePoint) => codePoint is >= 0xE0020 and <= 0xE007F;

    private static bool IsRegionalIndicator(int codePoint) => codePoint is >= 0x1F1E6 and <= 0x1F1FF;

    /// <summary>
    /// Gives a stretch of letters the glyphs that the face makes of them together, and says how many letters it has
    /// become. With <paramref name="wholeOrNothing"/>, the letters keep their own glyphs unless the face has them all.
    /// </summary>
    private static int Shape(List<Letter> letters, int start, int count, FontFace face, bool wholeOrNothing)
    {
        var word = letters.GetRange(start, count);
        using var buffer = new Buffer { ContentType = ContentType.Unicode, ClusterLevel = ClusterLevel.Characters };
        for (var i = 0; i < count; i++)
            buffer.Add(word[i].CodePoint, i);
        buffer.GuessSegmentProperties();
        var shaped = face.Shaper.Shape(buffer, face.At(FontFace.MeasuringSize, italic: false));
        if (wholeOrNothing && Array.IndexOf(shaped.Codepoints, 0u) >= 0)
            return count;

        letters.RemoveRange(start, count);
        var isLeftward = buffer.Direction == Direction.RightToLeft;
        var pen = 0f;
        // The glyphs come from left to right, so for leftward text putting each in front restores the reading order.
        for (var i = 0; i < shaped.Codepoints.Length; i++)
        {
            var advance = buffer.GetGlyphPositionSpan()[i].XAdvance / FontFace.MeasuringSize;
            var point = shaped.Points[i];
            letters.Insert(
                isLeftward ? start : start + i,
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
        return shaped.Codepoints.Length;
    }
}
