/*
 * Applies a frame's keystrokes to the selected field. OnFrame calls TakeKeystrokes, which hands
 * each stroke to Take; a stroke without text is tried as a shortcut, then as a movement, then as a
 * command. Edits go through Replace, which filters the new text and stores it by way of Text, so
 * the redraw and ValueChanged follow from there. Anchor and caret mark what an edit replaces,
 * while the static frame numbers are shared by all fields and keep a stroke or a Tab from counting
 * twice.
 */
using System.Globalization;
using System.Text;

namespace Voidwright.Engine;

public partial class TextField
{
    private static int lastFrameTyped = -1;

    /// <summary>The frame in which a field last took the keyboard, and the one in which Tab last handed it on.</summary>
    private static int lastFrameFocused = -1,
        lastFrameTabbed = -1;

    static TextField() => Runtime.Resetting += () => lastFrameTyped = lastFrameFocused = lastFrameTabbed = -1;

    /// <summary>
    /// Whether Tab handed the keyboard from one field to the next in this frame. A window that moves the keyboard
    /// between its own fields on Tab leaves it be then, since a second move would undo the first.
    /// </summary>
    public static bool WasMovedByTab => lastFrameTabbed == Time.FrameCount;

    /// <summary>Shortens a text without splitting a surrogate pair.</summary>
    private static string Cut(string value, int length) =>
        value.Length <= length
            ? value
            : value[..(length > 0 && char.IsHighSurrogate(value[length - 1]) ? length - 1 : length)];

    /// <summary>
    /// The first focused field to run in a frame handles all of the frame's strokes, for whichever
    /// field is selected.
    /// </summary>
    private void TakeKeystrokes()
    {
        // Tab hands the keyboard to a field whose frame may be still to come.
        if (!Changes.Store(ref lastFrameTyped, Time.FrameCount))
            return;

        // Selected is read again for each stroke, as one may move the keyboard: of "a", Tab, "b",
        // the "b" goes to the next field.
        foreach (var stroke in Input.Keystrokes)
            (Selected as TextField)?.Take(stroke);
    }

    private void Take(Keystroke stroke)
    {
        if (stroke.Text is { } typed)
        {
            // Cleared before the redraw, which would otherwise show the composition beside the
            // text that it became.
            composition = "";
            Replace(typed);
            // Needed even when Replace refuses everything, since an unchanged text redraws nothing
            // and the old composition would stay in sight.
            ShowText();
        }
        else if (composition.Length + Input.Composition.Length == 0 && !TakeShortcut(stroke) && !TakeMovement(stroke))
        {
            TakeCommand(stroke);
        }
    }

    private bool TakeShortcut(Keystroke stroke)
    {
        switch (stroke.Shortcut ? stroke.Key : KeyCode.None)
        {
            case KeyCode.A:
                SelectAll();
                return true;
            case KeyCode.V:
                Replace(Clipboard.Text);
                return true;
            // With nothing selected, or in a password, the clipboard keeps what it has.
            case KeyCode.C or KeyCode.X when anchor != caret && Content != TextFieldContent.Password:
                Clipboard.Text = SelectedText;
                if (stroke.Key == KeyCode.X)
                    Replace("");
                return true;
            default:
                return false;
        }
    }

    private bool TakeMovement(Keystroke stroke)
    {
        // With 2 to 5 selected, Left goes to 2 and Right to 5 instead of stepping on from the
        // caret.
        var collapses = anchor != caret && !stroke.Shift;
        int? target = stroke.Key switch
        {
            KeyCode.LeftArrow => collapses ? SelectionStart : StepBack(stroke.Shortcut),
            KeyCode.RightArrow => collapses ? SelectionEnd : StepOn(stroke.Shortcut),
            KeyCode.Home => IsMultiLine && !stroke.Shortcut ? IndexFromCaret(-Label.Transform.Width, 0) : 0,
            KeyCode.End => IsMultiLine && !stroke.Shortcut ? IndexFromCaret(Label.Transform.Width, 0) : text.Length,
            KeyCode.UpArrow => IsMultiLine ? IndexFromCaret(0, 1) : 0,
            KeyCode.DownArrow => IsMultiLine ? IndexFromCaret(0, -1) : text.Length,
            _ => null,
        };
        if (target is { } index)
            MoveCaret(index, stroke.Shift);
        return target is not null;
    }

    private void TakeCommand(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case KeyCode.Backspace or KeyCode.Delete when !IsReadOnly:
                // With nothing selected, the step is selected first, so that the same Replace
                // removes it. At either end of the text the selection stays empty and nothing
                // changes.
                if (anchor == caret)
                    MoveCaret(
                        stroke.Key == KeyCode.Backspace ? StepBack(stroke.Shortcut) : StepOn(stroke.Shortcut),
                        extend: true
                    );
                Replace("");
                break;
            case KeyCode.Return or KeyCode.KeypadEnter when IsMultiLine:
                Replace("\n");
                break;
            case KeyCode.Return or KeyCode.KeypadEnter:
                Submitted?.Invoke(text);
                if (!KeepsFocusOnSubmit)
                    Unfocus();
                break;
            case KeyCode.Escape:
                Unfocus();
                break;
            // A window that has moved the keyboard itself earlier in this frame has done what Tab asks.
            case KeyCode.Tab when lastFrameFocused != Time.FrameCount:
                // Selecting the neighbour stamps lastFrameFocused, so a second Tab in the same
                // frame moves nothing.
                FocusNeighbour(stroke.Shift ? -1 : 1);
                lastFrameTabbed = Time.FrameCount;
                break;
        }
    }

    /// <summary>Puts what is acceptable of a text in place of the selection.</summary>
    private void Replace(string typed)
    {
        if (IsReadOnly)
            return;

        var (before, after) = (new StringBuilder(text[..SelectionStart]), text[SelectionEnd..]);
        // Going by runes keeps surrogate pairs whole.
        foreach (var rune in typed.ReplaceLineEndings(IsMultiLine ? "\n" : " ").EnumerateRunes())
        {
            // Stops rather than skips: with a limit of 5, pasting "xyzw" over the "bc" of "abcd"
            // gives "axyzd".
            if (CharacterLimit > 0 && before.Length + rune.Utf16SequenceLength + after.Length > CharacterLimit)
                break;
            // Each rune is judged against those accepted so far, so "1.2.3" pasted into an empty
            // decimal field becomes "1.23".
            if (Accepts(rune, before, after))
                before.Append(rune.ToString());
        }

        // A refused key leaves the selection alone.
        if (typed.Length > 0 && before.Length == SelectionStart)
            return;
        // Set before Text, whose setter draws the composition at the caret and calls listeners.
        anchor = caret = before.Length;
        lastActivity = Time.RealElapsed;
        Text = before + after;
    }

    private bool Accepts(Rune rune, StringBuilder before, string after)
    {
        var isDigit = rune.Value is >= '0' and <= '9';
        // The selected text is in neither part, so a point or an @ may be typed over itself.
        bool IsFirst(char symbol) => rune.Value == symbol && !$"{before}{after}".Contains(symbol);
        // Keeps digits from going in front of a minus sign: "3" is refused at the start of "-5".
        bool IsNumeric() => !after.StartsWith('-') && (isDigit || (before.Length == 0 && IsFirst('-')));
        return Content switch
        {
            TextFieldContent.Integer => IsNumeric(),
            TextFieldContent.Decimal => IsNumeric() || IsFirst('.'),
            TextFieldContent.Alphanumeric => rune.IsAscii && Rune.IsLetterOrDigit(rune),
            TextFieldContent.Email => !Rune.IsWhiteSpace(rune)
                && !Rune.IsControl(rune)
                && (rune.Value != '@' || IsFirst('@')),
            _ => !Rune.IsControl(rune) || rune.Value == '\n',
        };
    }

    private int StepBack(bool byWord)
    {
        if (byWord)
            return SkipBack(SkipBack(caret, inWord: false), inWord: true);

        // Text elements are measured forwards, so this walks from the start to the last boundary
        // before the caret.
        var start = 0;
        while (start + StringInfo.GetNextTextElementLength(text, start) is var next && next < caret)
            start = next;
        return start;
    }

    private int StepOn(bool byWord) =>
        byWord
            ? SkipOn(SkipOn(caret, inWord: true), inWord: false)
            : caret + StringInfo.GetNextTextElementLength(text, caret);

    /// <summary>
    /// At index 3 of "one two" this selects "one"; between two spaces it selects nothing and just
    /// places the caret.
    /// </summary>
    private void SelectWordAt(int index) =>
        SelectRange(SkipBack(Math.Min(index, text.Length), inWord: true), SkipOn(index, inWord: true));

    private int SkipBack(int index, bool inWord)
    {
        while (index > 0 && IsInWord(index - 1) == inWord)
            index--;
        return index;
    }

    private int SkipOn(int index, bool inWord)
    {
        while (index < text.Length && IsInWord(index) == inWord)
            index++;
        return index;
    }

    /// <summary>A password is all one word, so that moving through it gives nothing away.</summary>
    private bool IsInWord(int index) => Content == TextFieldContent.Password || !char.IsWhiteSpace(text[index]);

    /// <summary>
    /// Measures from the middle of the caret; a positive linesUp goes up. Home and End pass the
    /// label's full width to get past the line's edge.
    /// </summary>
    private int IndexFromCaret(float across, int linesUp)
    {
        var mark = Label.Layout.CaretRect(caret);
        return Label.Layout.IndexAt(mark.Center + new Vector2(across, linesUp * mark.Height));
    }

    /// <summary>Moves on to the next field that the player could have clicked.</summary>
    private void FocusNeighbour(int step)
    {
        bool IsReachable(TextField field) =>
            field.IsUsable
            && Pointer.HitTest(ScreenSpace.RectOf(field.Transform).Center).Target?.Transform.IsChildOf(field.Transform)
                == true;

        // This field stays in the list even if covered, so that IndexOf finds it.
        var fields = Transform
            .Root.SceneObject.GetComponentsInChildren<TextField>()
            .FindAll(field => field == this || IsReachable(field));
        // Adding the count keeps a step back from the first field in range: of three, (0 - 1 + 3)
        // % 3 is 2, the last.
        var next = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        next.Select();
        next.SelectAll();
    }
}
