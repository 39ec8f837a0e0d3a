/*
 * Turns the shaped letters into placed lines, stage by stage, with `done` recording how far the
 * cached work still holds. Placed picks the font size, has Measure record the lines, drops those
 * that truncation hides, and then Align shifts the lines and writes positions into the shared
 * letters. Measure also serves best fit and the preferred sizes, and it leaves the stored lines
 * alone unless it is handed the list. Distances run from the area's top left with y pointing up,
 * so lines further down have lower tops.
 */
using System.Runtime.InteropServices;

namespace Voidwright.Engine;

public sealed partial class TextLayout
{
    /// <summary>Room for rounding, so that a text always fits the size it asked for.</summary>
    private const float Slack = 0.01f;
    /// <summary>
    /// The smallest step by which best fit shrinks the size. It applies below size 20, where a
    /// twentieth rounds down to zero; at 60 the step is 3.
    /// </summary>
    private const float BestFitStep = 0.5f;
    /// <summary>
    /// These and the opening marks below only veto breaks beside ideographs; a space or hyphen
    /// allows its break before they are looked at.
    /// </summary>
    private const string NeverStartsLine = "，。、；：！？）》」』】…,.;:!?)";
    private const string NeverEndsLine = "（《「『【(";

    /// <summary>
    /// Lines refer to these letters by index, so the two lists are only valid together.
    /// </summary>
    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private float usedFontSize;
    private Rect extent;
    private bool overflows;

    private float WrapWidth => Wrap ? Area.Width : float.PositiveInfinity;

    private ReadOnlySpan<Letter> Shaped()
    {
        if (done == Progress.Nothing)
        {
            RichText.Parse(Text, IsRich, Bold, Italic, letters);
            Shaping.Apply(letters);
            done = Progress.Shaped;
        }
        return CollectionsMarshal.AsSpan(letters);
    }

    private TextLayout Placed()
    {
        // The stages are compared in their declared order, so a built layout counts as placed too.
        if (done >= Progress.Placed)
            return this;

        usedFontSize = BestFit ? FindBestSize() : FontSize;
        if (LegibleFontSize > usedFontSize && GrowsInto(LegibleFontSize, usedFontSize))
            usedFontSize = LegibleFontSize;
        lines.Clear();
        var whole = Measure(usedFontSize, WrapWidth, lines);
        // This is judged on the whole text before truncation, so a text whose lower lines are cut
        // still reports that it overflows.
        overflows = !Fits(whole.Width, whole.Height);
        // Height minus Top is how far a line's bottom lies below the area's top. That holds only
        // until Align moves the tops, so truncation has to come first.
        while (Truncate && lines.Count > 1 && lines[^1].Height - lines[^1].Top > Area.Height + Slack)
            lines.RemoveAt(lines.Count - 1);
        Align();
        done = Progress.Placed;
        return this;
    }

    private bool Fits(float width, float height) => width <= Area.Width + Slack && height <= Area.Height + Slack;

    private bool FitsAt(float size)
    {
        var (width, height, splitsWord) = Measure(size, WrapWidth);
        return Fits(width, height) && !splitsWord;
    }

    /// <summary>
    /// Whether the text keeps to its area's width at the larger size, in as many lines as before. Its lines grow
    /// taller with it, into the leading that a label's rectangle holds above and below its letters.
    /// </summary>
    private bool GrowsInto(float size, float own)
    {
        // The height allowance scales with the size, which rules out extra lines. Two lines at
        // size 10 are 23.2 high; in a lower area, size 12 may take 27.84, which two lines just
        // fill and three exceed.
        var (width, height, splitsWord) = Measure(size, WrapWidth);
        var ownHeight = Measure(own, WrapWidth).Height;
        return width <= Area.Width + Slack
            && !splitsWord
            && height <= Math.Max(Area.Height, ownHeight) * size / own + Slack;
    }

    private float FindBestSize()
    {
        var size = MaxFontSize > 0 ? MaxFontSize : FontSize;
        // The lower limit is at least 1 and otherwise never above the starting size, so a minimum
        // set larger than the maximum gives the maximum.
        var smallest = Math.Max(1, Math.Min(MinFontSize, size));
        for (; size > smallest; size -= Math.Max(BestFitStep, MathF.Floor(size / 20)))
        {
            if (FitsAt(size))
                return size;
        }
        // The smallest size is returned without a test, so the text may still overflow or have a
        // word cut.
        return smallest;
    }

    /// <summary>
    /// Breaks the text greedily at one size and returns the widest line, the distance from the
    /// first line's top to the last line's bottom, and whether a word was cut. Line spacing scales
    /// only the steps between lines, not the last line's own height.
    /// </summary>
    private (float Width, float Height, bool SplitsWord) Measure(float fontSize, float limit, List<Line>? found = null)
    {
        var all = Shaped();
        var (width, height, top, splitsWord) = (0f, 0f, 0f, false);
        var start = 0;
        bool hasMore;
        // The body runs at least once, so an empty text still has one line, which Align and the
        // caret code rely on.
        do
        {
            var end = FindLineEnd(all, start, fontSize, limit, ref splitsWord);
            var line = MeasureLine(all, start, end, fontSize) with { Top = top };
            found?.Add(line);
            (width, height) = (Math.Max(width, line.Width), line.Height - top);
            top -= line.Height * LineSpacing;
            // A closing break opens one more, empty line: "a" and a break give two lines. On that
            // line end equals start, which stops the loop.
            hasMore = end < all.Length || (end > start && all[end - 1].IsBreak);
            start = end;
        } while (hasMore);
        return (width, height, splitsWord);
    }

    // Sizes from tags shrink and grow with the rest of the text under best fit.
    private float SizeOf(in Letter letter, float fontSize) =>
        letter.TaggedSize > 0 ? letter.TaggedSize * fontSize / Math.Max(FontSize, 1) : fontSize;

    /// <summary>
    /// Returns the index after the line's last letter, counting a break as part of the line it
    /// ends. With an infinite limit only breaks end a line.
    /// </summary>
    private int FindLineEnd(ReadOnlySpan<Letter> all, int start, float fontSize, float limit, ref bool splitsWord)
    {
        var (width, lastChance) = (0f, start);
        for (var i = start; i < all.Length; i++)
        {
            if (all[i].IsBreak)
                return i + 1;
            if (i > start && MayBreakBetween(all[i - 1], all[i]))
                lastChance = i;
            width += all[i].Advance * SizeOf(all[i], fontSize);
            // Spaces may hang over the limit and letters without advance stay with the one before.
            // The first letter is taken however wide it is, so each line moves forward.
            if (width <= limit + Slack || i == start || all[i].IsSpace || all[i].Advance == 0)
                continue;
            // Without a break place since the line's start, the word is cut before this letter.
            // The flag stays set for the whole measurement, which makes best fit reject the size.
            splitsWord |= lastChance == start;
            return lastChance > start ? lastChance : i;
        }
        return all.Length;
    }

    private static bool MayBreakBetween(in Letter before, in Letter after)
    {
        // Refusing a break before a space keeps a row of spaces at the end of the upper line.
        if (after.IsSpace)
            return false;
        // A hyphen allows a break in "well-known" but not in "-5", as digits do not lie above '9'.
        if (before.IsSpace || (before.CodePoint == '-' && after.CodePoint > '9'))
            return true;
        return (IsIdeograph(before.CodePoint) || IsIdeograph(after.CodePoint))
            && !NeverStartsLine.Contains((char)after.CodePoint)
            && !NeverEndsLine.Contains((char)before.CodePoint);
    }

    private static bool IsIdeograph(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    private Line MeasureLine(ReadOnlySpan<Letter> all, int start, int end, float fontSize)
    {
        // An empty line takes the text's size so that it has a height; any other line takes the
        // size of its largest letter, even if that is below the text's.
        var (pen, width, largest) = (0f, 0f, start == end ? fontSize : 0);
        foreach (ref readonly var letter in all[start..end])
        {
            var size = SizeOf(letter, fontSize);
            pen += letter.Advance * size;
            largest = Math.Max(largest, size);
            if (!letter.IsSpace && !letter.IsBreak)
                width = pen;
        }
        // Spaces count at the very end of a text, where a caret may follow them, but not where a line broke.
        return new(start, end, end == all.Length ? pen : width, largest * LineHeight);
    }

    private void Align()
    {
        // Relies on the order of TextAlignment: the remainder by 3 is the column and the quotient
        // the row, halved to 0, 0.5 or 1. BottomLeft is 6, which gives 0 across and 1 down.
        var (across, down) = ((int)Alignment % 3 / 2f, (int)Alignment / 3 / 2f);
        var height = lines[^1].Height - lines[^1].Top;
        // Negative when the text is taller than the area, so centred text then sticks out equally
        // above and below.
        var drop = (Area.Height - height) * down;
        var width = 0f;
        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            line = line with { Left = (Area.Width - line.Width) * across, Top = line.Top - drop };
            width = Math.Max(width, line.Width);
            PlaceLetters(line);
        }
        extent = new((Area.Width - width) * across, -drop - height, width, height);
    }

    private void PlaceLetters(Line line)
    {
        // A span over the list itself, so the positions and sizes written below land in the stored
        // letters.
        var run = CollectionsMarshal.AsSpan(letters)[line.Start..line.End];
        var order = run.Length <= 512 ? stackalloc int[run.Length] : new int[run.Length];
        // Spaces that hang over the line's end stay on its right, whichever way it runs.
        var shown = run.Length;
        // On every line but the text's last, closing spaces and breaks keep their own index as
        // their slot and stay out of the reordering.
        while (line.End < letters.Count && shown > 0 && (run[shown - 1].IsSpace || run[shown - 1].IsBreak))
        {
            shown--;
            order[shown] = shown;
        }
        WritingDirection.Order(run[..shown], order);

        var pen = line.Left;
        foreach (var index in order)
        {
            ref var letter = ref run[index];
            (letter.X, letter.Size) = (pen, SizeOf(letter, usedFontSize));
            pen += letter.Width;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float Height, float Left = 0, float Top = 0)
    {
        /// <summary>
        /// Dividing by LineHeight recovers the line's largest size: a height of 23.2 means size 20,
        /// so the baseline lies 18.4 below the top.
        /// </summary>
        public float Baseline => Top - Height * Ascent / LineHeight;
    }
}
