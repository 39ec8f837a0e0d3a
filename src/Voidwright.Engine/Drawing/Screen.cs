namespace Voidwright.Engine;

/// <summary>The window's drawing area, in pixels from its bottom left.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>A <see cref="SleepTimeout"/> that keeps the display awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/> that lets the display dim and sleep as the system decides.</summary>
    public const int SystemSetting = -2;

    static Screen() =>
        Runtime.Resetting += () =>
        {
            (Width, Height, WindowMode, IsPointerCaptured) = (DefaultWidth, DefaultHeight, WindowMode.Windowed, false);
            SleepTimeout = SystemSetting;
            (DisplayMode, Resolutions) = (null, [new(DefaultWidth, DefaultHeight)]);
        };

    /// <summary>Raised after the size has changed.</summary>
    public static event Action? Resized;

    /// <summary>Raised for the window, if there is one, when the player chooses another mode or size.</summary>
    public static event Action<Resolution, WindowMode>? WindowChangeRequested;

    /// <summary>Raised for the window, if there is one, to fill the display without leaving its mode.</summary>
    public static event Action? MaximizeRequested;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The part that nothing covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static float Dpi { get; set; } = 96;
    public static int RefreshRate { get; set; } = 60;

    /// <summary>What the display shows now, whatever the window's size; without a display, the drawing area.</summary>
    public static Resolution CurrentResolution => DisplayMode ?? new(Width, Height, RefreshRate);

    /// <summary>The display's own mode, which the window tells when it has one.</summary>
    public static Resolution? DisplayMode { get; set; }

    /// <summary>What the display offers, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions { get; set; } = [new(DefaultWidth, DefaultHeight)];

    public static WindowMode WindowMode { get; private set; } = WindowMode.Windowed;

    /// <summary>Raised, for the window, after <see cref="SleepTimeout"/> has changed.</summary>
    public static event Action? SleepTimeoutChanged;

    /// <summary>Whether the display may dim and sleep: <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public static int SleepTimeout
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            Log.Guard(SleepTimeoutChanged);
        }
    } = SystemSetting;

    /// <summary>Whether the pointer is hidden and held in the window, reporting only its motion.</summary>
    public static bool IsPointerCaptured { get; set; }

    /// <summary>A handheld's way of asking for its whole display. A window stays as the player left it.</summary>
    public static void RequestFullScreen(Resolution resolution) =>
        Log.Info($"Full screen at {resolution.Width} x {resolution.Height} was asked for; the window stays as it is.");

    /// <summary>Applies the player's own choice of window size and mode.</summary>
    public static void ChangeWindow(Resolution resolution, WindowMode mode)
    {
        WindowMode = mode;
        WindowChangeRequested?.Invoke(resolution, mode);
    }

    /// <summary>Has a windowed window fill the display's room, as its own maximize button does; its mode stays.</summary>
    public static void ShowMaximized() => MaximizeRequested?.Invoke();

    /// <summary>Tells the engine how large the drawing area is now. The window calls it, and so may a test.</summary>
    public static void Resize(int width, int height)
    {
        var size = (Math.Max(1, width), Math.Max(1, height));
        if (size == (Width, Height))
            return;
        (Width, Height) = size;
        Log.Guard(Resized);
    }
}
