namespace Voidwright.Engine;

/// <summary>The state of the keyboard, the mouse and the touches in this frame. <see cref="InputFeed"/> drives it.</summary>
public static partial class Input
{
    private const int KeySlots = (int)KeyCode.Mouse4 + 1;

    private static readonly bool[] Held = new bool[KeySlots];
    private static readonly bool[] Pressed = new bool[KeySlots];
    private static readonly bool[] Released = new bool[KeySlots];
    private static readonly List<KeyEvent> KeyEvents = [];
    private static int heldCount;

    static Input()
    {
        Runtime.Every(FramePhase.Input, BeginFrame);
        Runtime.Every(FramePhase.Events, SendKeyEvents);
        Runtime.Resetting += Reset;
    }

    /// <summary>Every key and mouse button, in the order of their numbers.</summary>
    public static IReadOnlyList<KeyCode> AllKeys { get; } = Enum.GetValues<KeyCode>()[1..];

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool AnyKeyHeld => heldCount > 0;

    /// <summary>Whether any key or mouse button went down in this frame.</summary>
    public static bool AnyKeyPressed { get; private set; }

    public static bool IsShiftHeld => IsKeyHeld(KeyCode.LeftShift) || IsKeyHeld(KeyCode.RightShift);

    /// <summary>Whether Control, or the command key, is held. With Alt it is a third-level shift instead.</summary>
    public static bool IsShortcutHeld =>
        (IsKeyHeld(KeyCode.LeftControl) || IsKeyHeld(KeyCode.RightControl) || IsKeyHeld(KeyCode.LeftWindows))
        && !IsKeyHeld(KeyCode.LeftAlt)
        && !IsKeyHeld(KeyCode.RightAlt);

    /// <summary>The text typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The unfinished text of an input method, shown at the caret until it is confirmed.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>
    /// The caret's place on the screen while a text field takes typing, else null. The window turns text entry on and
    /// off by it and puts an input method's candidates next to it.
    /// </summary>
    public static Rect? TextEntryArea { get; internal set; }

    /// <summary>What the feed has been told and no frame has taken in yet.</summary>
    internal static Queue<InputFeed.Report> Reports { get; } = [];

    /// <summary>This frame's key presses, repeats and text in order.</summary>
    internal static List<Keystroke> Keystrokes { get; } = [];

    public static bool IsKeyHeld(KeyCode key) => Read(Held, key);

    public static bool WasKeyPressed(KeyCode key) => Read(Pressed, key);

    public static bool WasKeyReleased(KeyCode key) => Read(Released, key);

    /// <summary>Forgets the last frame's changes and takes in what was reported since.</summary>
    private static void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        KeyEvents.Clear();
        Keystrokes.Clear();
        AnyKeyPressed = false;
        TypedText = "";
        BeginPointerFrame();
        InputFeed.ApplyDue();
        MirrorMouseAsTouch();
    }

    private static void SendKeyEvents()
    {
        if (KeyEvents.Count == 0)
            return;

        foreach (var handler in Scenes.FindAll<IKeyHandler>())
        {
            foreach (var keyEvent in KeyEvents)
            {
                if (handler is Component { IsActiveAndEnabled: true })
                    Log.Guard(() => handler.OnKey(keyEvent));
            }
        }
    }

    private static void Reset()
    {
        Reports.Clear();
        Array.Clear(Held);
        heldCount = 0;
        Composition = "";
        TextEntryArea = null;
        ResetPointers();
        BeginFrame();
    }

    internal static void Press(KeyCode key)
    {
        if (key == KeyCode.None || (uint)key >= KeySlots)
            return;

        var isRepeat = Held[(int)key];
        if (!isRepeat)
        {
            Held[(int)key] = Pressed[(int)key] = AnyKeyPressed = true;
            heldCount++;
        }

        if (key >= KeyCode.Mouse0)
        {
            MouseButtonChanged |= !isRepeat;
            return;
        }

        KeyEvents.Add(new(key, IsDown: true, isRepeat));
        Keystrokes.Add(new(key, null, IsShiftHeld, IsShortcutHeld));
    }

    internal static void Release(KeyCode key)
    {
        if (!IsKeyHeld(key))
            return;

        Held[(int)key] = false;
        Released[(int)key] = true;
        heldCount--;
        if (key >= KeyCode.Mouse0)
            MouseButtonChanged = true;
        else
            KeyEvents.Add(new(key, IsDown: false));
    }

    internal static void ReleaseAll()
    {
        for (var key = 0; key < KeySlots; key++)
            Release((KeyCode)key);
        CancelFingers();
    }

    internal static void Type(string text)
    {
        Composition = "";
        TypedText += text;
        Keystrokes.Add(new(KeyCode.None, text, Shift: false, Shortcut: false));
    }

    // Stored bindings may hold any number.
    private static bool Read(bool[] keys, KeyCode key) => (uint)key < KeySlots && keys[(int)key];
}
