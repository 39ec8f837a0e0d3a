/*
 * Works out the visual order of mixed text from a level on each letter. AssignLevels sets the
 * levels a paragraph at a time and must run before the other two: Order reverses runs by level
 * within one line, and AsShown mirrors brackets at odd levels. The levels used are 0 for rightward
 * text, 1 for leftward, and 2 for rightward text or numbers inside leftward text.
 */
using System.Text;

namespace Voidwright.Engine;

/// <summary>Orders text that mixes left-to-right and right-to-left scripts. It handles words and numbers, not embedding marks.</summary>
internal static class WritingDirection
{
    /// <summary>
    /// Partners stand side by side from an even index on, so flipping the lowest bit of an index
    /// finds the other one.
    /// </summary>
    private const string Brackets = "()[]{}<>";

    /// <summary>Gives every letter its level: even runs rightward, odd leftward, and higher lies inside lower.</summary>
    public static void AssignLevels(Span<Letter> letters)
    {
        while (!letters.IsEmpty)
        {
            var (length, isMixed) = (0, false);
            for (; length < letters.Length && !letters[length].IsBreak; length++)
                isMixed |= IsLeftward(letters[length].CodePoint);
            // A paragraph without any leftward letter is skipped and its letters keep the level
            // they have.
            if (isMixed)
                AssignParagraph(letters[..length]);
            letters = letters[Math.Min(length + 1, letters.Length)..];
        }
    }

    /// <summary>Fills <paramref name="order"/> with the indices of a line's letters from left to right.</summary>
    public static void Order(ReadOnlySpan<Letter> line, Span<int> order)
    {
        // The order must have room for the whole line. It starts as the logical order, which
        // stands if every level is 0.
        var highest = 0;
        for (var i = 0; i < line.Length; i++)
            (order[i], highest) = (i, Math.Max(highest, line[i].Level));

        // Reversing from the highest level down turns nested runs back. Levels 0 1 1 2 2 give 0 1
        // 2 4 3 after level 2 and 0 3 4 2 1 after level 1, so the number still reads rightward.
        for (var level = highest; level > 0; level--)
        for (var start = 0; start < line.Length; start++)
        {
            var end = start;
            while (end < line.Length && line[order[end]].Level >= level)
                end++;
            order[start..end].Reverse();
            start = end;
        }
    }

    /// <summary>The character to show: brackets face the other way in text that runs leftward.</summary>
    public static int AsShown(in Letter letter) =>
        letter.Level % 2 == 1
        && letter.CodePoint < 128
        && Brackets.IndexOf((char)letter.CodePoint) is var index and >= 0
            ? Brackets[index ^ 1]
            : letter.CodePoint;

    private static void AssignParagraph(Span<Letter> letters)
    {
        // The first letter sets the paragraph's direction; digits are passed over, and a text
        // without letters runs rightward.
        var isLeftward = NextWordIsLeftward(letters, numbers: null) ?? false;
        var lastWord = isLeftward;
        for (var i = 0; i < letters.Length; i++)
        {
            var rune = new Rune(letters[i].CodePoint);
            if (Rune.IsDigit(rune) || IsInsideNumber(letters, i))
            {
                // Digits run rightward even after a leftward word, but at level 2, so that they
                // move with the text around them.
                letters[i].Level = (byte)(isLeftward || lastWord ? 2 : 0);
                continue;
            }

            // A letter goes its own way. Anything else, such as a space, follows its neighbours if
            // the words on both sides agree, and otherwise the paragraph. A number ahead counts as
            // agreeing with the last word.
            bool leftward;
            if (IsLeftward(rune.Value) || Rune.IsLetter(rune))
                leftward = lastWord = IsLeftward(rune.Value);
            else
                leftward = NextWordIsLeftward(letters[i..], numbers: lastWord) == lastWord ? lastWord : isLeftward;
            letters[i].Level = (byte)(
                leftward ? 1
                : isLeftward ? 2
                : 0
            );
        }
    }

    /// <summary>
    /// A separator belongs to a number only with a digit on both sides, as in "3.14" or "12:30"; a
    /// full stop after a number does not.
    /// </summary>
    private static bool IsInsideNumber(ReadOnlySpan<Letter> letters, int index) =>
        letters[index].CodePoint is '.' or ',' or ':' or '/'
        && index > 0
        && index + 1 < letters.Length
        && Rune.IsDigit(new(letters[index - 1].CodePoint))
        && Rune.IsDigit(new(letters[index + 1].CodePoint));

    /// <summary>
    /// Null means that no deciding character follows. Digits are skipped if `numbers` is null and
    /// otherwise answer with its value.
    /// </summary>
    private static bool? NextWordIsLeftward(ReadOnlySpan<Letter> letters, bool? numbers)
    {
        foreach (var letter in letters)
        {
            var rune = new Rune(letter.CodePoint);
            if (Rune.IsLetter(rune))
                return IsLeftward(rune.Value);
            if (Rune.IsDigit(rune) && numbers is not null)
                return numbers;
        }
        return null;
    }

    private static bool IsLeftward(int codePoint) =>
        codePoint is (>= 0x590 and <= 0x8FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);
}
