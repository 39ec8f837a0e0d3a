using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>
/// The desktop toolkit's and its web engine's C functions that the page thread calls, each as the libraries document
/// it. Every one of them is called on that thread alone, but for the wake-up of its loop.
/// </summary>
internal static unsafe class GtkNative
{
    public const string Gtk = "libgtk-3.so.0";
    public const string Gdk = "libgdk-3.so.0";
    public const string WebKit = "libwebkit2gtk-4.1.so.0";
    public const string GObject = "libgobject-2.0.so.0";
    public const string GLib = "libglib-2.0.so.0";
    public const string Cairo = "libcairo.so.2";
    private const string C = "libc";

    /// <summary>The libraries, in the order that they depend on each other.</summary>
    public static readonly string[] Libraries = [GLib, GObject, Cairo, Gdk, Gtk, WebKit];

    // Event types and masks of the toolkit's input events.
    public const int MotionNotify = 3;
    public const int ButtonPress = 4;
    public const int DoubleButtonPress = 5;
    public const int ButtonRelease = 7;
    public const int KeyPress = 8;
    public const int KeyRelease = 9;
    public const int FocusChange = 12;
    public const int Scroll = 31;
    public const int ShiftMask = 1 << 0;
    public const int ControlMask = 1 << 2;
    public const int FirstButtonMask = 1 << 8;
    public const int ScrollUp = 0;
    public const int ScrollDown = 1;

    // Where the fields of the input events lie, on a 64-bit system. Every event starts with its type, its window, a
    // sent flag and a time; the pointer events go on with x and y.
    public const int EventWindow = 8;
    public const int EventTime = 20;
    public const int EventX = 24;
    public const int EventY = 32;
    public const int ButtonState = 48;
    public const int ButtonNumber = 52;
    public const int MotionState = 48;
    public const int ScrollState = 40;
    public const int ScrollDirection = 44;

    // The key events go on with the modifiers held, the key's symbol, the text it types and the keyboard's own number
    // of the key; the focus events with whether the focus comes or goes.
    public const int KeyState = 24;
    public const int KeySymbol = 28;
    public const int KeyTextLength = 32;
    public const int KeyText = 40;
    public const int KeyHardwareCode = 48;
    public const int FocusIn = 18;

    // The symbols of the editing and moving keys.
    public const uint BackSpaceSymbol = 0xff08;
    public const uint TabSymbol = 0xff09;
    public const uint LeftTabSymbol = 0xfe20;
    public const uint ReturnSymbol = 0xff0d;
    public const uint KeypadEnterSymbol = 0xff8d;
    public const uint DeleteSymbol = 0xffff;
    public const uint HomeSymbol = 0xff50;
    public const uint LeftSymbol = 0xff51;
    public const uint UpSymbol = 0xff52;
    public const uint RightSymbol = 0xff53;
    public const uint DownSymbol = 0xff54;
    public const uint PageUpSymbol = 0xff55;
    public const uint PageDownSymbol = 0xff56;
    public const uint EndSymbol = 0xff57;

    // The stages of a page's load.
    public const int LoadStarted = 0;
    public const int LoadCommitted = 2;
    public const int LoadFinished = 3;

    // What a cache clearing removes: the memory cache and the disk cache.
    public const int MemoryCache = 1 << 0;
    public const int DiskCache = 1 << 1;

    /// <summary>The part of the page that a snapshot takes: what shows in the view.</summary>
    public const int VisibleRegion = 0;

    [DllImport(GLib)]
    public static extern int g_main_context_iteration(nint context, int mayBlock);

    [DllImport(GLib)]
    public static extern void g_main_context_wakeup(nint context);

    [DllImport(GLib)]
    public static extern uint g_timeout_add(uint milliseconds, delegate* unmanaged<nint, int> function, nint data);

    [DllImport(GLib)]
    public static extern void g_error_free(nint error);

    [DllImport(GLib)]
    public static extern nint g_strdup([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(GLib)]
    public static extern void g_free(nint memory);

    [DllImport(GObject)]
    public static extern ulong g_signal_connect_data(
        nint instance,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string signal,
        nint handler,
        nint data,
        nint destroyData,
        int flags
    );

    [DllImport(GObject)]
    public static extern nint g_object_ref(nint instance);

    [DllImport(GObject)]
    public static extern void g_object_unref(nint instance);

    [DllImport(Gtk)]
    public static extern void gtk_disable_setlocale();

    [DllImport(Gtk)]
    public static extern int gtk_init_check(nint argc, nint argv);

    [DllImport(Gtk)]
    public static extern nint gtk_offscreen_window_new();

    [DllImport(Gtk)]
    public static extern void gtk_window_set_mnemonic_modifier(nint window, int modifiers);

    [DllImport(Gtk)]
    public static extern void gtk_window_resize(nint window, int width, int height);

    [DllImport(Gtk)]
    public static extern void gtk_widget_set_size_request(nint widget, int width, int height);

    [DllImport(Gtk)]
    public static extern void gtk_container_add(nint container, nint widget);

    [DllImport(Gtk)]
    public static extern void gtk_widget_show_all(nint widget);

    [DllImport(Gtk)]
    public static extern void gtk_widget_destroy(nint widget);

    [DllImport(Gtk)]
    public static extern nint gtk_widget_get_window(nint widget);

    [DllImport(Gtk)]
    public static extern int gtk_widget_event(nint widget, nint inputEvent);

    [DllImport(Gtk)]
    public static extern void gtk_widget_grab_focus(nint widget);

    [DllImport(Gdk)]
    public static extern nint gdk_event_new(int type);

    [DllImport(Gdk)]
    public static extern void gdk_event_free(nint inputEvent);

    [DllImport(Gdk)]
    public static extern void gdk_event_set_device(nint inputEvent, nint device);

    [DllImport(Gdk)]
    public static extern nint gdk_display_get_default();

    [DllImport(Gdk)]
    public static extern nint gdk_display_get_default_seat(nint display);

    [DllImport(Gdk)]
    public static extern nint gdk_seat_get_pointer(nint seat);

    [DllImport(Gdk)]
    public static extern nint gdk_seat_get_keyboard(nint seat);

    [DllImport(Gdk)]
    public static extern uint gdk_unicode_to_keyval(uint character);

    [DllImport(Gdk)]
    public static extern nint gdk_keymap_get_for_display(nint display);

    /// <summary>The keys that type a symbol: an array of key number, group and level, which the caller frees.</summary>
    [DllImport(Gdk)]
    public static extern int gdk_keymap_get_entries_for_keyval(nint keymap, uint symbol, out nint keys, out int count);

    [DllImport(WebKit)]
    public static extern nint webkit_web_context_new_ephemeral();

    [DllImport(WebKit)]
    public static extern nint webkit_web_view_new_with_context(nint context);

    [DllImport(WebKit)]
    public static extern void webkit_web_view_load_uri(nint view, [MarshalAs(UnmanagedType.LPUTF8Str)] string uri);

    [DllImport(WebKit)]
    public static extern nint webkit_web_view_get_uri(nint view);

    [DllImport(WebKit)]
    public static extern nint webkit_web_view_get_title(nint view);

    [DllImport(WebKit)]
    public static extern double webkit_web_view_get_estimated_load_progress(nint view);

    [DllImport(WebKit)]
    public static extern int webkit_web_view_can_go_back(nint view);

    [DllImport(WebKit)]
    public static extern int webkit_web_view_can_go_forward(nint view);

    [DllImport(WebKit)]
    public static extern void webkit_web_view_go_back(nint view);

    [DllImport(WebKit)]
    public static extern void webkit_web_view_go_forward(nint view);

    [DllImport(WebKit)]
    public static extern void webkit_web_view_set_zoom_level(nint view, double zoom);

    [DllImport(WebKit)]
    public static extern void webkit_web_view_get_snapshot(
        nint view,
        int region,
        int options,
        nint cancellable,
        delegate* unmanaged<nint, nint, nint, void> callback,
        nint data
    );

    [DllImport(WebKit)]
    public static extern nint webkit_web_view_get_snapshot_finish(nint view, nint result, out nint error);

    [DllImport(WebKit)]
    public static extern nint webkit_web_view_get_website_data_manager(nint view);

    [DllImport(WebKit)]
    public static extern void webkit_website_data_manager_clear(
        nint manager,
        int types,
        long timeSpan,
        nint cancellable,
        delegate* unmanaged<nint, nint, nint, void> callback,
        nint data
    );

    [DllImport(WebKit)]
    public static extern int webkit_website_data_manager_clear_finish(nint manager, nint result, out nint error);

    [DllImport(Cairo)]
    public static extern void cairo_surface_flush(nint surface);

    [DllImport(Cairo)]
    public static extern void cairo_surface_destroy(nint surface);

    [DllImport(Cairo)]
    public static extern byte* cairo_image_surface_get_data(nint surface);

    [DllImport(Cairo)]
    public static extern int cairo_image_surface_get_width(nint surface);

    [DllImport(Cairo)]
    public static extern int cairo_image_surface_get_height(nint surface);

    [DllImport(Cairo)]
    public static extern int cairo_image_surface_get_stride(nint surface);

    [DllImport(C)]
    public static extern int setenv(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value,
        int overwrite
    );

    /// <summary>The text of an error that the libraries made, which is then freed.</summary>
    public static string TakeError(nint error)
    {
        if (error == 0)
            return "";
        // An error holds its domain, its code and then its message.
        var message = Marshal.PtrToStringUTF8(*(nint*)(error + 8)) ?? "";
        g_error_free(error);
        return message;
    }

    public static string Text(nint text) => text == 0 ? "" : Marshal.PtrToStringUTF8(text) ?? "";
}
