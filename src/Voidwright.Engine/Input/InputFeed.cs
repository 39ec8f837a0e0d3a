namespace Voidwright.Engine;

/// <summary>
/// Where the window, or a test, reports what the player does. Reports queue up and take effect at the start of a
/// frame. Positions are screen pixels from the bottom left.
/// </summary>
public static class InputFeed
{
    internal enum Kind
    {
        MouseMove,
        MouseLeave,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        Composition,
        Touch,
        ReleaseAll,
    }

    /// <summary>Whether everything reported so far has taken effect.</summary>
    public static bool IsDrained => Pending.Count == 0;

    private static Queue<Report> Pending => Input.Reports;

    public static void MoveMouse(Vector2 position) => Pending.Enqueue(new(Kind.MouseMove, Position: position));

    /// <summary>The mouse left the window, so nothing is hovered any more.</summary>
    public static void MouseLeft() => Pending.Enqueue(new(Kind.MouseLeave));

    public static void MouseDown(MouseButton button = MouseButton.Left) => KeyDown(Input.KeyOf(button));

    public static void MouseUp(MouseButton button = MouseButton.Left) => KeyUp(Input.KeyOf(button));

    /// <summary>Turns the wheel by some notches; y is positive away from the player.</summary>
    public static void Wheel(Vector2 notches) => Pending.Enqueue(new(Kind.Wheel, Position: notches));

    /// <summary>A key went down. Reporting a key that is already down makes a repeat.</summary>
    public static void KeyDown(KeyCode key) => Pending.Enqueue(new(Kind.KeyDown, key));

    public static void KeyUp(KeyCode key) => Pending.Enqueue(new(Kind.KeyUp, key));

    /// <summary>Finished text from the keyboard or an input method. It ends any composition.</summary>
    public static void Text(string text) => Pending.Enqueue(new(Kind.Text, Text: text));

    /// <summary>The unfinished text that an input method is working on; empty when there is none.</summary>
    public static void Composition(string text) => Pending.Enqueue(new(Kind.Composition, Text: text));

    public static void Touch(int fingerId, TouchPhase phase, Vector2 position) =>
        Pending.Enqueue(new(Kind.Touch, Position: position, FingerId: fingerId, Phase: phase));

    /// <summary>Lets go of every key, button and finger, for when the window loses the focus.</summary>
    public static void ReleaseAll() => Pending.Enqueue(new(Kind.ReleaseAll));

    internal static void ApplyDue()
    {
        while (Pending.TryPeek(out var report) && !MustWait(report))
            Apply(Pending.Dequeue());
    }

    /// <summary>
    /// The game polls once a frame, so a report that would hide an earlier one of this frame waits for the next: a
    /// quick tap is still seen held, and a click is seen where it happened.
    /// </summary>
    private static bool MustWait(in Report report) =>
        report.Kind switch
        {
            Kind.KeyDown => Input.WasKeyReleased(report.Key),
            Kind.KeyUp => Input.WasKeyPressed(report.Key),
            Kind.MouseMove or Kind.MouseLeave => Input.MouseButtonChanged,
            Kind.Touch => Input.FingerBeganOrEnded(report.FingerId),
            Kind.ReleaseAll => Input.AnyKeyPressed,
            _ => false,
        };

    private static void Apply(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.MouseMove:
                Input.MoveMouse(report.Position);
                break;
            case Kind.MouseLeave:
                Input.IsMouseInWindow = false;
                break;
            case Kind.Wheel:
                Input.Wheel += report.Position;
                break;
            case Kind.KeyDown:
                Input.Press(report.Key);
                break;
            case Kind.KeyUp:
                Input.Release(report.Key);
                break;
            case Kind.Text:
                Input.Type(report.Text);
                break;
            case Kind.Composition:
                Input.Composition = report.Text;
                break;
            case Kind.Touch:
                Input.MoveFinger(report.FingerId, report.Phase, report.Position);
                break;
            case Kind.ReleaseAll:
                Input.ReleaseAll();
                break;
        }
    }

    internal readonly record struct Report(
        Kind Kind,
        KeyCode Key = KeyCode.None,
        Vector2 Position = default,
        string Text = "",
        int FingerId = 0,
        TouchPhase Phase = TouchPhase.Began
    );
}
