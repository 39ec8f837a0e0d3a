using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Voidwright.Engine;

/// <summary>
/// A page of the toolkit's web engine in a window of its own that is never shown. Whenever the window is drawn into,
/// the page's picture is taken and handed to the game; the game's pointer and keyboard reach the page as the toolkit's
/// own input events. The native handles are touched on the page thread only.
/// </summary>
internal sealed unsafe partial class GtkPage : IWebPage
{
    // Pictures are taken at most this often, since each has the page's renderer draw the whole page again.
    private const long LeastMillisecondsBetweenPictures = 33;

    /// <summary>The pages by number, which is what the toolkit hands back to the callbacks, on the page thread.</summary>
    private static readonly Dictionary<int, GtkPage> Living = [];
    private static int lastNumber;
    private static nint sharedContext;
    private static nint pointer;
    private static nint keyboard;
    private static nint keymap;

    private readonly int number = Interlocked.Increment(ref lastNumber);
    private readonly ConcurrentQueue<WebPageEvent> events = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private WebPageFrame? newest;
    private WebPageFrame? spare;
    private bool brokenReported;

    // The page thread's own.
    private nint window;
    private nint view;
    private bool isDirty;
    private bool isTakingPicture;
    private bool isPictureDue;
    private long lastPicture = -LeastMillisecondsBetweenPictures;
    private bool isClearing;
    private int picturesStarted;
    private int pictureTaking;
    private readonly List<(string Url, int After)> finishes = [];
    private bool isButtonDown;
    private string? loadAfterClearing;

    public GtkPage() => Post(Create, needsView: false);

    public string Url { get; private set; } = "";
    public string Title { get; private set; } = "";
    public bool CanGoBack { get; private set; }
    public bool CanGoForward { get; private set; }

    public void Resize(int width, int height, double zoom) =>
        Post(() =>
        {
            (width, height) = (Math.Max(1, width), Math.Max(1, height));
            GtkNative.gtk_widget_set_size_request(view, width, height);
            GtkNative.gtk_window_resize(window, width, height);
            GtkNative.webkit_web_view_set_zoom_level(view, zoom);
            MarkDirty();
        });

    public void Load(string url) =>
        Post(() =>
        {
            if (isClearing)
                loadAfterClearing = url;
            else
                GtkNative.webkit_web_view_load_uri(view, url);
        });

    public void ClearCache() =>
        Post(() =>
        {
            isClearing = true;
            GtkNative.webkit_website_data_manager_clear(
                GtkNative.webkit_web_view_get_website_data_manager(view),
                GtkNative.MemoryCache | GtkNative.DiskCache,
                0,
                0,
                &OnCacheCleared,
                number
            );
        });

    public void GoBack() => Post(() => GtkNative.webkit_web_view_go_back(view));

    public void GoForward() => Post(() => GtkNative.webkit_web_view_go_forward(view));

    public void PointerMove(float x, float y) => Post(() => Send(GtkNative.MotionNotify, x, y));

    public void PointerPress(float x, float y, int clickCount) =>
        Post(() =>
        {
            Send(GtkNative.ButtonPress, x, y);
            // The toolkit follows the second press of a double click with an event of its own.
            if (clickCount == 2)
                Send(GtkNative.DoubleButtonPress, x, y);
        });

    public void PointerRelease(float x, float y) => Post(() => Send(GtkNative.ButtonRelease, x, y));

    public void Wheel(float x, float y, int notches) =>
        Post(() =>
        {
            for (var notch = 0; notch < Math.Abs(notches); notch++)
                Send(GtkNative.Scroll, x, y, notches > 0 ? GtkNative.ScrollUp : GtkNative.ScrollDown);
        });

    public void Focus(bool focused) =>
        Post(() =>
        {
            if (focused)
                GtkNative.gtk_widget_grab_focus(view);
            // The window that is never shown is made the active one, or leaves off being so, as a window on the desktop
            // does when it is clicked or another is: with it the page shows its caret or hides it.
            var target = GtkNative.gtk_widget_get_window(window);
            if (target == 0)
                return;
            var change = GtkNative.gdk_event_new(GtkNative.FocusChange);
            *(nint*)(change + GtkNative.EventWindow) = GtkNative.g_object_ref(target);
            *(short*)(change + GtkNative.FocusIn) = (short)(focused ? 1 : 0);
            GtkNative.gtk_widget_event(window, change);
            GtkNative.gdk_event_free(change);
            MarkDirty();
        });

    public void Type(string text) =>
        Post(() =>
        {
            foreach (var character in text.EnumerateRunes())
            {
                if (!Rune.IsControl(character))
                    SendKey(GtkNative.gdk_unicode_to_keyval((uint)character.Value), 0, character.ToString());
            }
        });

    public void PressKey(KeyCode key, bool shift, bool control) =>
        Post(() =>
        {
            if (SymbolOf(key, shift) is { } symbol)
                SendKey(symbol, (shift ? GtkNative.ShiftMask : 0) | (control ? GtkNative.ControlMask : 0), "");
        });

    public bool TryTakeEvent(out WebPageEvent report)
    {
        if (GtkThread.HasFailed && !brokenReported)
        {
            brokenReported = true;
            report = new(WebPageEventKind.Broken, "The web engine could not reach the display.");
            return true;
        }
        return events.TryDequeue(out report);
    }

    public WebPageFrame? TakeFrame() => Interlocked.Exchange(ref newest, null);

    public void Recycle(WebPageFrame frame) => Interlocked.Exchange(ref spare, frame);

    public void Dispose() =>
        Post(() =>
        {
            Living.Remove(number);
            if (window != 0)
                GtkNative.gtk_widget_destroy(window);
            (window, view) = (0, 0);
        });

    /// <summary>Queues a step for the page thread; a page that is gone, or never came, ignores it.</summary>
    private void Post(Action step, bool needsView = true) =>
        GtkThread.Post(() =>
        {
            if (needsView && view == 0)
                return;
            try
            {
                step();
            }
            catch (Exception fault)
            {
                events.Enqueue(new(WebPageEventKind.Error, fault.Message));
            }
        });

    private void Create()
    {
        if (sharedContext == 0)
        {
            // The pages keep nothing on disk: whatever they are sent stays in memory, and goes with the game.
            sharedContext = GtkNative.webkit_web_context_new_ephemeral();
            var display = GtkNative.gdk_display_get_default();
            var seat = GtkNative.gdk_display_get_default_seat(display);
            (pointer, keyboard) = (GtkNative.gdk_seat_get_pointer(seat), GtkNative.gdk_seat_get_keyboard(seat));
            keymap = GtkNative.gdk_keymap_get_for_display(display);
        }
        window = GtkNative.gtk_offscreen_window_new();
        // A window that comes to the front asks the pointer which modifiers are held, for its underlined shortcuts; a
        // window that is never shown has no place on the display to ask about, and the display takes that as a fault.
        // The page has no such shortcuts, so the question is not asked.
        GtkNative.gtk_window_set_mnemonic_modifier(window, 0);
        view = GtkNative.webkit_web_view_new_with_context(sharedContext);
        GtkNative.gtk_container_add(window, view);
        Connect(view, "load-changed", (nint)(delegate* unmanaged<nint, int, nint, void>)&OnLoadChanged);
        Connect(view, "load-failed", (nint)(delegate* unmanaged<nint, int, nint, nint, nint, int>)&OnLoadFailed);
        Connect(
            view,
            "notify::estimated-load-progress",
            (nint)(delegate* unmanaged<nint, nint, nint, void>)&OnProgress
        );
        Connect(view, "notify::title", (nint)(delegate* unmanaged<nint, nint, nint, void>)&OnTitle);
        Connect(view, "close", (nint)(delegate* unmanaged<nint, nint, void>)&OnClose);
        Connect(window, "damage-event", (nint)(delegate* unmanaged<nint, nint, nint, int>)&OnDamage);
        GtkNative.gtk_widget_show_all(window);
        Living[number] = this;
    }

    private void Connect(nint instance, string signal, nint handler) =>
        GtkNative.g_signal_connect_data(instance, signal, handler, number, 0, 0);

    /// <summary>Hands the page one of the toolkit's pointer events, as if it came from the pointer over it.</summary>
    private void Send(int type, float x, float y, int direction = 0)
    {
        var target = GtkNative.gtk_widget_get_window(view);
        if (target == 0)
            return;
        var input = GtkNative.gdk_event_new(type);
        // The event lets go of its window when it is freed.
        *(nint*)(input + GtkNative.EventWindow) = GtkNative.g_object_ref(target);
        *(uint*)(input + GtkNative.EventTime) = (uint)clock.ElapsedMilliseconds;
        *(double*)(input + GtkNative.EventX) = x;
        *(double*)(input + GtkNative.EventY) = y;
        switch (type)
        {
            case GtkNative.ButtonPress or GtkNative.DoubleButtonPress:
                *(uint*)(input + GtkNative.ButtonNumber) = 1;
                isButtonDown = true;
                break;
            case GtkNative.ButtonRelease:
                *(uint*)(input + GtkNative.ButtonState) = GtkNative.FirstButtonMask;
                *(uint*)(input + GtkNative.ButtonNumber) = 1;
                isButtonDown = false;
                break;
            // A move with the button held drags, as over text or a scroll bar.
            case GtkNative.MotionNotify when isButtonDown:
                *(uint*)(input + GtkNative.MotionState) = GtkNative.FirstButtonMask;
                break;
            case GtkNative.Scroll:
                *(int*)(input + GtkNative.ScrollDirection) = direction;
                break;
        }
        GtkNative.gdk_event_set_device(input, pointer);
        GtkNative.gtk_widget_event(view, input);
        GtkNative.gdk_event_free(input);
        MarkDirty();
    }

    /// <summary>Taps a key on the page: the toolkit's press, then its release.</summary>
    private void SendKey(uint symbol, int modifiers, string text)
    {
        var target = GtkNative.gtk_widget_get_window(view);
        if (target == 0)
            return;
        var hardwareCode = HardwareCodeOf(symbol);
        foreach (var type in (ReadOnlySpan<int>)[GtkNative.KeyPress, GtkNative.KeyRelease])
        {
            var input = GtkNative.gdk_event_new(type);
            // The event lets go of its window and frees its text when it is freed.
            *(nint*)(input + GtkNative.EventWindow) = GtkNative.g_object_ref(target);
            *(uint*)(input + GtkNative.EventTime) = (uint)clock.ElapsedMilliseconds;
            *(uint*)(input + GtkNative.KeyState) = (uint)modifiers;
            *(uint*)(input + GtkNative.KeySymbol) = symbol;
            *(int*)(input + GtkNative.KeyTextLength) = Encoding.UTF8.GetByteCount(text);
            *(nint*)(input + GtkNative.KeyText) = GtkNative.g_strdup(text);
            *(ushort*)(input + GtkNative.KeyHardwareCode) = hardwareCode;
            GtkNative.gdk_event_set_device(input, keyboard);
            GtkNative.gtk_widget_event(view, input);
            GtkNative.gdk_event_free(input);
        }
        MarkDirty();
    }

    /// <summary>The number of the keyboard's key that types a symbol, or 0 where no key of the layout does.</summary>
    private static ushort HardwareCodeOf(uint symbol)
    {
        if (
            keymap == 0
            || GtkNative.gdk_keymap_get_entries_for_keyval(keymap, symbol, out var keys, out var count) == 0
        )
            return 0;
        // Each entry is the key's number, its group and its level.
        var code = count > 0 ? (ushort)*(uint*)keys : (ushort)0;
        GtkNative.g_free(keys);
        return code;
    }

    /// <summary>The toolkit's symbol of an editing or moving key; a letter, for a shortcut, is its small letter.</summary>
    private static uint? SymbolOf(KeyCode key, bool shift) =>
        key switch
        {
            KeyCode.Backspace => GtkNative.BackSpaceSymbol,
            // Shift turns Tab into the key that goes the other way.
            KeyCode.Tab => shift ? GtkNative.LeftTabSymbol : GtkNative.TabSymbol,
            KeyCode.Return => GtkNative.ReturnSymbol,
            KeyCode.KeypadEnter => GtkNative.KeypadEnterSymbol,
            KeyCode.Delete => GtkNative.DeleteSymbol,
            KeyCode.Home => GtkNative.HomeSymbol,
            KeyCode.End => GtkNative.EndSymbol,
            KeyCode.LeftArrow => GtkNative.LeftSymbol,
            KeyCode.RightArrow => GtkNative.RightSymbol,
            KeyCode.UpArrow => GtkNative.UpSymbol,
            KeyCode.DownArrow => GtkNative.DownSymbol,
            KeyCode.PageUp => GtkNative.PageUpSymbol,
            KeyCode.PageDown => GtkNative.PageDownSymbol,
            >= KeyCode.A and <= KeyCode.Z => (uint)key,
            _ => null,
        };

    private void ReadState()
    {
        Url = GtkNative.Text(GtkNative.webkit_web_view_get_uri(view));
        Title = GtkNative.Text(GtkNative.webkit_web_view_get_title(view));
        CanGoBack = GtkNative.webkit_web_view_can_go_back(view) != 0;
        CanGoForward = GtkNative.webkit_web_view_can_go_forward(view) != 0;
    }

    private static GtkPage? Find(nint data) => Living.GetValueOrDefault((int)data);
}
