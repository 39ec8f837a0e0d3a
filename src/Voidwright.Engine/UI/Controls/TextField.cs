using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Engine;

/// <summary>A box that the player types in. It takes the keyboard while it is the selected control.</summary>
public partial class TextField : Control, IDragHandler
{
    private const char PasswordDot = '•';
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 1;

    private string text = "";
    private string composition = "";

    // The selection runs from the anchor to the caret, in either direction.
    private int anchor;
    private int caret;
    private float lastActivity;

    /// <summary>Whether some field, or a web page, takes the keyboard, so that key bindings should keep still.</summary>
    public static bool IsTyping => Selected is TextField || WebView.IsTakingKeyboard;

    /// <summary>Setting it cuts it to the limit and raises <see cref="ValueChanged"/> on a real change.</summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set => Set(value ?? "", notify: true);
    }

    /// <summary>Shows the text. Its rectangle is the window through which a long text scrolls.</summary>
    public TextLabel Label
    {
        get;
        set => Restyle(ref field, value);
    } = null!;

    /// <summary>Shows while the field is empty.</summary>
    public TextLabel? Placeholder
    {
        get;
        set => Restyle(ref field, value);
    }
    public TextFieldContent Content
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Whether the text wraps and Return starts a new line.</summary>
    public bool IsMultiLine
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool IsReadOnly { get; set; }

    /// <summary>Whether typing can go on after Return, as in a chat.</summary>
    public bool KeepsFocusOnSubmit { get; set; }
    public Color SelectionColor { get; set; } = new(0.3f, 0.6f, 1, 0.45f);
    public Action<string>? ValueChanged { get; set; }

    /// <summary>Raised by Return in a field of one line.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Raised when the field loses the keyboard, however that came about.</summary>
    public Action<string>? EditEnded { get; set; }

    public bool IsFocused => Selected == this;
    public bool DragsAtOnce => true;

    public int CaretPosition
    {
        get => caret;
        set => MoveCaret(value, extend: false);
    }

    public string SelectedText => text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(anchor, caret);
    private int SelectionEnd => Math.Max(anchor, caret);
    private Rect CaretRect => Label.Layout.CaretRect(caret + composition.Length) with { Width = CaretWidth };

    public void SetWithoutNotify(string? value) => Set(value ?? "", notify: false);

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        Select();
        CaretPosition = text.Length;
    }

    public void Unfocus()
    {
        if (IsFocused)
            ClearSelection();
    }

    public void SelectAll() => SelectRange(0, text.Length);

    public override void OnPointerDown(PointerEvent pointer)
    {
        var extend = IsFocused && Input.IsShiftHeld;
        base.OnPointerDown(pointer);
        if (!IsFocused)
            return;

        var index = IndexUnder(pointer);
        if (pointer.ClickCount == 1)
            MoveCaret(index, extend);
        else if (pointer.ClickCount == 2)
            SelectWordAt(index);
        else
            SelectAll();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsFocused && pointer.ClickCount == 1)
            MoveCaret(IndexUnder(pointer), extend: true);
    }

    internal void DrawText(DrawList list, Color color)
    {
        list.PushClip(Label.Transform.Rect.Inflate(CaretWidth));
        if (IsFocused)
            DrawMarks(list, SelectionStart, SelectionEnd, SelectionColor, underline: false);
        list.DrawText(Label.Layout, color);
        DrawMarks(list, caret, caret + composition.Length, color, underline: true);
        if (IsFocused && !IsReadOnly && (Time.RealElapsed - lastActivity) % (2 * BlinkSeconds) < BlinkSeconds)
            list.DrawSprite(null, CaretRect, color);
        list.PopClip();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowText();
    }

    protected override void OnSelected() => (lastActivity, lastFrameFocused) = (Time.RealElapsed, Time.FrameCount);

    protected override void OnDeselected()
    {
        (anchor, composition) = (caret, "");
        Input.TextEntryArea = null;
        Label.OrNull()?.Scroll = Vector2.Zero;
        ShowText();
        EditEnded?.Invoke(text);
    }

    protected override void OnFrame()
    {
        if (!IsFocused)
            return;

        TakeKeystrokes();
        if (!IsFocused)
            return;
        if (Changes.Store(ref composition, IsReadOnly ? "" : Input.Composition))
            ShowText();
        ScrollToCaret();
        Input.TextEntryArea = ScreenSpace.RectOf(Label.Transform, CaretRect);
    }

    private void Set(string value, bool notify)
    {
        if (!Changes.Store(ref text, CharacterLimit > 0 ? Cut(value, CharacterLimit) : value))
            return;

        (anchor, caret) = (Math.Min(anchor, text.Length), Math.Min(caret, text.Length));
        ShowText();
        if (notify)
            ValueChanged?.Invoke(text);
    }

    private void ShowText()
    {
        var shown = text.Insert(caret, composition);
        Placeholder.OrNull()?.Enabled = shown.Length == 0;
        if (!Label.Exists())
            return;

        (Label.Editor, Label.IsRich, Label.Wrap, Label.Truncate, Label.BestFit) = (
            this,
            false,
            IsMultiLine,
            false,
            false
        );
        Label.Text = Content == TextFieldContent.Password ? new string(PasswordDot, shown.Length) : shown;
    }

    private void Restyle<T>(ref T stored, T value)
    {
        if (Changes.Store(ref stored, value))
            ShowText();
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = Maths.Clamp(index, 0, text.Length);
        if (caret < text.Length && caret > 0 && char.IsLowSurrogate(text[caret]))
            caret--;
        anchor = extend ? anchor : caret;
        lastActivity = Time.RealElapsed;
    }

    private void SelectRange(int start, int end)
    {
        MoveCaret(start, extend: false);
        MoveCaret(end, extend: true);
    }

    private int IndexUnder(PointerEvent pointer) =>
        Label.Layout.IndexAt(ScreenSpace.ToLocal(Label.Transform, pointer.Position));

    /// <summary>Shows as much of the text as fits, and the caret in any case.</summary>
    private void ScrollToCaret()
    {
        var (window, extent) = (Label.Transform.Rect, Label.Layout.Extent);
        var slack = new Vector2(window.Right - extent.Right - CaretWidth, window.Y - extent.Y);
        Label.Scroll = new(
            Label.Scroll.X < 0 && slack.X > 0 ? MathF.Min(0, Label.Scroll.X + slack.X) : Label.Scroll.X,
            Label.Scroll.Y > 0 && slack.Y < 0 ? MathF.Max(0, Label.Scroll.Y + slack.Y) : Label.Scroll.Y
        );

        var mark = CaretRect;
        var shift = Vector2.Max(window.Min - mark.Min, Vector2.Zero) + Vector2.Min(window.Max - mark.Max, Vector2.Zero);
        Label.Scroll += IsMultiLine ? shift with { X = 0 } : shift with { Y = 0 };
    }

    private void DrawMarks(DrawList list, int start, int end, Color color, bool underline)
    {
        for (var i = start; i < end; i++)
        {
            var cell = Label.Layout.CharacterRect(i);
            list.DrawSprite(null, underline ? cell with { Height = CaretWidth } : cell, color);
        }
    }
}
