using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>
/// A page of the toolkit's web engine in a window of its own that is never shown. Whenever the window is drawn into,
/// the page's picture is taken and handed to the game; the game's pointer reaches the page as the toolkit's own input
/// events. The native handles are touched on the page thread only.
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
            pointer = GtkNative.gdk_seat_get_pointer(
                GtkNative.gdk_display_get_default_seat(GtkNative.gdk_display_get_default())
            );
        }
        window = GtkNative.gtk_offscreen_window_new();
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

    private void ReadState()
    {
        Url = GtkNative.Text(GtkNative.webkit_web_view_get_uri(view));
        Title = GtkNative.Text(GtkNative.webkit_web_view_get_title(view));
        CanGoBack = GtkNative.webkit_web_view_can_go_back(view) != 0;
        CanGoForward = GtkNative.webkit_web_view_can_go_forward(view) != 0;
    }

    private static GtkPage? Find(nint data) => Living.GetValueOrDefault((int)data);
}
