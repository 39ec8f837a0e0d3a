/*
 * Checks what a text field accepts, how keys, pointer and input method edit it, and when it
 * submits or gives up the keyboard. The constructor clicks the field, so each test starts with it
 * focused and can type at once. InputFeed queues raw events, so several can be handled in one go;
 * Type and Press are used where a step should be finished before the next.
 */
namespace Voidwright.Engine.Tests;

public class TextFieldTests : UITest
{
    private readonly TextField field;

    public TextFieldTests()
    {
        field = Widgets.TextField(Root, new(100, 400, 100, 20), "Name");
        Click(field);
    }

    /// <summary>
    /// A tab is dropped and a line break becomes a space in a single line. The emoji takes two
    /// chars, so a limit of 3 leaves no room for it after "ab", and the text is cut there instead
    /// of in the middle of the pair. A minus counts only in front, and a second point or @ is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(TextFieldContent.Standard, 0, "a\tb\nc <b>", "ab c <b>")]
    [InlineData(TextFieldContent.Standard, 3, "ab😀c", "ab")]
    [InlineData(TextFieldContent.Integer, 0, "-1a-2.5", "-125")]
    [InlineData(TextFieldContent.Decimal, 0, "1.2.3", "1.23")]
    [InlineData(TextFieldContent.Alphanumeric, 0, "a-1 é", "a1")]
    [InlineData(TextFieldContent.Email, 0, "a b@c@d", "ab@cd")]
    public void OnlyAcceptableTextGoesIn(TextFieldContent content, int limit, string typed, string expected)
    {
        (field.Content, field.CharacterLimit) = (content, limit);
        Type(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void KeysEditInTheOrderInWhichTheyCame()
    {
        // Text and keys are queued together and must apply in turn: Backspace removes the whole
        // emoji before the "s" arrives, giving "red ships". Cutting the last word leaves "red ",
        // pasting at the start gives "shipsred ", and Delete then takes the "r".
        InputFeed.Text("red ship😀");
        InputFeed.KeyDown(KeyCode.Backspace);
        InputFeed.Text("s");
        Drain();
        Press(KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.LeftArrow);
        Press(KeyCode.LeftControl, KeyCode.X);
        Press(KeyCode.Home);
        Press(KeyCode.LeftControl, KeyCode.V);
        Press(KeyCode.Delete);

        Assert.Equal("shipsed ", field.Text);
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndSelects()
    {
        Type("one two three");
        Vector2 Before(int index) =>
            ScreenSpace.ToScreen(field.Label.Transform, field.Label.Layout.CaretRect(index).Center);
        // A second passes so that the press is not counted together with the click before it.
        // Further down the same pause separates the drag from the double click, which selects the
        // word around index 5.
        Run(1);
        DragBy(Before(0), Before(3) - Before(0));
        Release();
        Assert.Equal("one", field.SelectedText);

        Run(1);
        ClickAt(Before(5));
        ClickAt(Before(5));
        Assert.Equal("two", field.SelectedText);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        field.Content = TextFieldContent.Password;
        Type("secret");
        Press(KeyCode.LeftControl, KeyCode.A);
        Press(KeyCode.LeftControl, KeyCode.C);

        Assert.Equal(("secret", "••••••", ""), (field.Text, field.Label.Text, Clipboard.Text));
    }

    [Fact]
    public void ACompositionShowsButIsNotTextUntilConfirmed()
    {
        InputFeed.Composition("ni");
        // Return belongs to the composition here: it neither submits nor ends the edit, and the
        // placeholder is hidden though the text is still empty.
        Press(KeyCode.Return);
        Assert.Equal(
            ("", "ni", false, true),
            (field.Text, field.Label.Text, field.Placeholder?.Enabled, field.IsFocused)
        );

        Type("你");
        Assert.Equal(("你", "你"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void ReturnSubmitsAndTabOrAClickElsewhereEndsTheEdit()
    {
        var next = Widgets.TextField(Root, new(100, 300, 100, 20));
        List<string> events = [];
        (field.Submitted, field.EditEnded) = (text => events.Add("submit " + text), text => events.Add("end " + text));
        Type("a");
        Press(KeyCode.Return);
        // Return has ended the edit, so this text must reach no field.
        Type("lost");
        field.Focus();
        // Tab is only queued, so "b" follows it closely and must already go to the next field.
        // Leaving by Tab ends the edit without a submit.
        InputFeed.KeyDown(KeyCode.Tab);
        Type("b");
        Assert.NotNull(Input.TextEntryArea);
        ClickAt(new(900, 600));

        Assert.Equal(["submit a", "end a", "end a"], events);
        Assert.Equal("b", next.Text);
        Assert.Null(Input.TextEntryArea);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowThatMovesTheKeyboardOnTabItselfIsNotUndone(bool late)
    {
        var second = Widgets.TextField(Root, new(100, 300, 100, 20));
        Root.SceneObject.AddComponent(new TabSwitch(field, second, late));

        Press(KeyCode.Tab);
        Type("x");
        Press(KeyCode.Tab);
        Type("y");

        Assert.Equal(("y", "x"), (field.Text, second.Text));
    }

    /// <summary>A two-field window's own Tab key, as login forms have it, read in its frame or its late frame.</summary>
    private sealed class TabSwitch(TextField first, TextField second, bool late) : Component
    {
        protected override void OnFrame()
        {
            if (!late)
                Switch();
        }

        protected override void OnLateFrame()
        {
            if (late)
                Switch();
        }

        private void Switch()
        {
            // When the field has already moved the focus for this Tab, switching again would send
            // it straight back.
            if (!Input.WasKeyPressed(KeyCode.Tab) || TextField.WasMovedByTab)
                return;
            if (first.IsFocused)
                second.Focus();
            else if (second.IsFocused)
                first.Focus();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCaretStaysInSightAndTheTextComesBack(bool multiLine)
    {
        field.IsMultiLine = multiLine;
        Type("a text that is far too long for so small a field");
        // Without an entry area the default's middle is (0, 0), outside the field, so the check
        // fails instead of passing by accident.
        Assert.True(field.Transform.WorldRect.Contains(Input.TextEntryArea.GetValueOrDefault().Center));

        field.Text = "short";
        Step();
        Assert.Equal(Vector2.Zero, field.Label.Scroll);
    }

    [Fact]
    public void AMultiLineFieldTakesReturnAndMovesByLine()
    {
        field.IsMultiLine = true;
        Type("11");
        Press(KeyCode.Return);
        Type("1");
        // The caret is after the "1" of the second line and keeps its column, so the "x" lands
        // between the two ones above.
        Press(KeyCode.UpArrow);
        Type("x");
        Assert.Equal("1x1\n1", field.Text);
    }
}
