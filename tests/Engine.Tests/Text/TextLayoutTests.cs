/*
 * Checks how TextLayout breaks, sizes, aligns and orders text, without drawing it. Expected sizes
 * are mostly built from WidthOf, which measures with the same layout code, so the tests do not
 * depend on the width of a font's letters. Lines turns a layout back into readable text by
 * grouping characters by height.
 */
namespace Voidwright.Engine.Tests;

public class TextLayoutTests
{
    private static float WidthOf(string text) => new TextLayout { Text = text }.PreferredWidth;

    /// <summary>
    /// Characters whose rectangles share a Y are one line, and trimming drops the space or newline
    /// left at a break, so "one two three" broken after "two " reads "one two|three".
    /// </summary>
    private static string Lines(TextLayout layout) =>
        string.Join(
            '|',
            layout
                .Text.Index()
                .GroupBy(letter => layout.CharacterRect(letter.Index).Y, letter => letter.Item)
                .Select(line => string.Concat(line).TrimEnd())
        );

    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\ntwo", "one two three", "one|two")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("飞船飞船，飞船", "飞船飞船", "飞船飞|船，飞船")]
    public void LinesBreakWhereAReaderExpects(string text, string widest, string expected) =>
        Assert.Equal(expected, Lines(new() { Text = text, Area = new(0, 0, WidthOf(widest), 100) }));

    /// <summary>
    /// The area is just as wide as the word at the usual size, 10, so a search down from 20 has to
    /// end at 10 on one line.
    /// </summary>
    [Fact]
    public void BestFitShrinksRatherThanSplitAWord()
    {
        var layout = new TextLayout
        {
            Text = "Reactor",
            BestFit = true,
            MaxFontSize = 20,
            Area = new(0, 0, WidthOf("Reactor"), 100),
        };
        Assert.Equal((10, 1, false), (layout.UsedFontSize, layout.LineCount, layout.Overflows));

        // Nothing fits in 3 by 3, so the size stops at its minimum and the layout reports the
        // overflow.
        layout.Area = new(0, 0, 3, 3);
        Assert.Equal((layout.MinFontSize, true), (layout.UsedFontSize, layout.Overflows));
    }

    /// <summary>Widths as shares of the text's own width at the usual size, 10, with 12 as the legible size.</summary>
    [Theory]
    [InlineData("Reactor", 1.3f, false, 12)]
    [InlineData("Reactor", 1.1f, false, 10)]
    [InlineData("one two three", 1.3f, true, 12)]
    [InlineData("one two three", 1.1f, true, 10)]
    public void SmallPrintGrowsToTheLegibleSizeOnlyWithinItsWidthAndLines(
        string text,
        float share,
        bool wraps,
        float expected
    )
    {
        // Going from 10 to 12 widens the text by 1.2, so a share of 1.3 leaves room and 1.1 does
        // not. The area is only as tall as one line at 10, yet growth is still expected, so the
        // height does not hold it back.
        var layout = new TextLayout
        {
            Text = text,
            Wrap = wraps,
            LegibleFontSize = 12,
            Area = new(0, 0, share * WidthOf(text), 10 * TextLayout.LineHeight),
        };
        Assert.Equal((expected, 1), (layout.UsedFontSize, layout.LineCount));
        // The preferred width stays that of size 10 even where 12 is used.
        Assert.Equal(WidthOf(text), layout.PreferredWidth, 0.01);
    }

    [Fact]
    public void TruncationDropsLinesButNeverTheFirst()
    {
        var layout = new TextLayout
        {
            Text = "a\nb\nc",
            Truncate = true,
            Area = new(0, 0, 50, 25),
        };
        Assert.Equal(2, layout.LineCount);
        // The preferred height counts all three lines, though only two are laid out in the 25
        // units.
        Assert.Equal(3 * 10 * TextLayout.LineHeight, layout.PreferredHeight(50), 0.01);

        layout.Area = new(0, 0, 50, 1);
        Assert.Equal(1, layout.LineCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("two words \nand more\n")]
    public void EveryCaretPlaceCanBeClicked(string text)
    {
        // The narrow width forces a wrap, the closing newline leaves an empty last line, and the
        // origin away from zero shows up any mix of local and area coordinates.
        var layout = new TextLayout
        {
            Text = text,
            Alignment = TextAlignment.Center,
            Area = new(-7, 30, WidthOf("two wor"), 90),
        };

        // The bound is inclusive because there is a caret place after the last character; an empty
        // text has just that one.
        for (var index = 0; index <= text.Length; index++)
            Assert.Equal(index, layout.IndexAt(layout.CaretRect(index).Center));
    }

    [Fact]
    public void AlignmentPlacesTheTextInItsArea()
    {
        var layout = new TextLayout
        {
            Text = "Gas",
            Alignment = TextAlignment.BottomRight,
            Area = new(10, 20, 100, 50),
        };

        // The right edge is 10 + 100, and Y grows upward, so the bottom edge is the area's own Y,
        // 20.
        Assert.Equal(110, layout.Extent.Right, 0.01);
        Assert.Equal(20, layout.Extent.Y, 0.01);
    }

    [Fact]
    public void ArabicJoinsAndRunsLeftwardAroundItsNumbers()
    {
        const string word = "سعر";
        var layout = new TextLayout { Text = $"{word} 12", Wrap = false };

        // Indexes 0 to 2 are the word, 3 the space and 4 to 5 the number. Sorted from the left,
        // the number comes first with its digits in reading order, then the space, then the word
        // from its last letter to its first.
        var leftToRight = Enumerable.Range(0, 6).OrderBy(index => layout.CharacterRect(index).X);

        Assert.Equal([4, 5, 3, 2, 1, 0], leftToRight);
        Assert.True(WidthOf(word) < word.Sum(letter => WidthOf($"{letter}")));
    }

    /// <summary>
    /// A sequence drawn as separate pictures would be wider than the single rocket it is measured
    /// against.
    /// </summary>
    [Theory]
    [InlineData("\U0001F44D\U0001F3FD")] // with a skin tone
    [InlineData("\u2764\uFE0F")] // a symbol asked for as a picture
    [InlineData("\U0001F469\u200D\U0001F680")] // two joined into one
    [InlineData("\U0001F1E8\U0001F1F3")] // a flag
    [InlineData("1\uFE0F\u20E3")] // a keycap
    public void AnEmojiSequenceIsOnePicture(string sequence) =>
        Assert.Equal(WidthOf("\U0001F680"), WidthOf(sequence), 0.05);

    [Fact]
    public void ACharacterThatNoFontHasIsNamedInTheLogOnce()
    {
        // A private character of the last plane, which no font draws, and which no other test asks for first: the
        // log names each such character once in a process.
        const string Unknown = "\U0010FFFC";
        var warnings = new List<string>();
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        // The event outlives this test, so the handler is taken off in the finally block even when
        // an assertion fails.
        Log.Written += Collect;
        try
        {
            Assert.Equal(WidthOf("\u25A1"), WidthOf(Unknown), 0.01);
            // Once more, and in bold, which looks it up again but does not say so again.
            Assert.Equal(WidthOf("\u25A1"), WidthOf(Unknown + Unknown) / 2, 0.01);
            Assert.True(new TextLayout { Text = Unknown, Bold = true }.PreferredWidth > 0);
        }
        finally
        {
            Log.Written -= Collect;
        }
        Assert.Equal(
            ["No installed font has the character U+10FFFC \"\U0010FFFC\"; it shows as a hollow square."],
            warnings
        );
    }
}
