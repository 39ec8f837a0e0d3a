using SDL;
using static SDL.SDL3;

namespace Voidwright.Desktop;

/// <summary>The program's one window: what it shows, its size and mode, and what the player does in it.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const int SmallestWidth = 480;
    private const int SmallestHeight = 320;
    private const float BaseDpi = 96;

    private readonly SDL_Window* window;

    /// <summary>Opens the window, on OpenGL where that works and in software otherwise.</summary>
    /// <param name="title">The window's title.</param>
    /// <param name="isShown">Whether it is shown at once, or made ready unseen until <see cref="Show"/>.</param>
    public GameWindow(string title, bool isShown = true)
    {
        GlPresenter.ChooseFormat();
        window = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlPresenter.TryCreate(window) is { } gl)
        {
            Presenter = gl;
        }
        else
        {
            Log.Info($"OpenGL is not available: {SDL_GetError()}");
            SDL_DestroyWindow(window);
            // Otherwise SDL tries to show software frames through the OpenGL that has just failed.
            if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = Create(title, 0);
            if (window is null)
                throw new LaunchException($"{title} could not open its window: {SDL_GetError()}");
            Presenter = new SoftwarePresenter(window);
        }
        Log.Info(Presenter.IsSoftware ? "Drawing in software." : "Drawing with OpenGL.");

        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        if (isShown)
            Show();
        Screen.WindowChangeRequested += Change;
        Screen.MaximizeRequested += Maximize;
        Screen.SleepTimeoutChanged += ApplySleepTimeout;
        ApplySleepTimeout();
    }

    public IPresenter Presenter { get; }

    /// <summary>Pixels to one of the units in which the desktop measures windows and the pointer.</summary>
    private float Density => SDL_GetWindowPixelDensity(window) is var density and > 0 ? density : 1;

    /// <summary>Tells the engine the window's size and what its display can do.</summary>
    public void DescribeScreen()
    {
        var display = SDL_GetDisplayForWindow(window);
        var current = SDL_GetCurrentDisplayMode(display);
        if (current is not null)
        {
            Screen.DisplayMode = ToResolution(*current);
            Screen.RefreshRate = Screen.DisplayMode.Value.RefreshRate;
            List<Resolution> offered = [ToResolution(*current)];
            using var modes = SDL_GetFullscreenDisplayModes(display);
            for (var i = 0; i < modes?.Count; i++)
                offered.Add(ToResolution(modes[i]));
            Screen.Resolutions = [.. offered.Distinct().OrderBy(mode => (mode.Width, mode.Height, mode.RefreshRate))];
        }
        Screen.Dpi = BaseDpi * Math.Max(1, SDL_GetWindowDisplayScale(window));
        MeasureScreen();
    }

    /// <summary>Puts the window on the desktop, for one that was made unseen.</summary>
    public void Show() => SDL_ShowWindow(window);

    /// <summary>Brings the window in front of the others.</summary>
    public void Raise() => SDL_RaiseWindow(window);

    /// <summary>Shows the scene as it stands, unless nobody can see it.</summary>
    public void Draw()
    {
        const SDL_WindowFlags unseen = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;
        if (
            (SDL_GetWindowFlags(window) & unseen) != 0
            || Presenter.BeginFrame(Screen.Width, Screen.Height) is not { } canvas
        )
            return;
        Picture.Draw(canvas, Presenter.IsSoftware);
        Presenter.Present(waitForDisplay: Time.TargetFrameRate <= Screen.RefreshRate);
    }

    public void Dispose()
    {
        Screen.WindowChangeRequested -= Change;
        Screen.MaximizeRequested -= Maximize;
        Screen.SleepTimeoutChanged -= ApplySleepTimeout;
        Presenter.Dispose();
        SDL_DestroyWindow(window);
    }

    // SDL keeps the screen saver off unless it is told otherwise.
    private static void ApplySleepTimeout()
    {
        if (Screen.SleepTimeout == Screen.NeverSleep)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        // Where the desktop measures in pixels, a dense display needs more of them for a window of the same size.
        var scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            scale = Math.Min(
                scale,
                Math.Min((float)room.w / Screen.DefaultWidth, (float)room.h / Screen.DefaultHeight)
            );
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, (int)(Screen.DefaultWidth * scale), (int)(Screen.DefaultHeight * scale), flags);
    }

    private static Resolution ToResolution(SDL_DisplayMode mode) =>
        new(
            (int)(mode.w * mode.pixel_density),
            (int)(mode.h * mode.pixel_density),
            mode.refresh_rate > 0 ? (int)MathF.Round(mode.refresh_rate) : Time.DefaultFrameRate
        );

    private void MeasureScreen()
    {
        int width,
            height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height))
            Screen.Resize(width, height);
    }

    private void Change(Resolution resolution, WindowMode mode)
    {
        SDL_DisplayMode closest;
        var isExclusive =
            mode == WindowMode.FullScreen
            && SDL_GetClosestFullscreenDisplayMode(
                SDL_GetDisplayForWindow(window),
                resolution.Width,
                resolution.Height,
                resolution.RefreshRate,
                true,
                &closest
            );
        SDL_SetWindowFullscreenMode(window, isExclusive ? &closest : null);
        SDL_SetWindowFullscreen(window, mode is WindowMode.FullScreen or WindowMode.Borderless);
        if (mode == WindowMode.Maximized)
        {
            SDL_MaximizeWindow(window);
        }
        else if (mode == WindowMode.Windowed)
        {
            SDL_RestoreWindow(window);
            Place((int)(resolution.Width / Density), (int)(resolution.Height / Density));
        }
    }

    /// <summary>
    /// Maximizes the window. A desktop without a window manager lets that request pass unheard, so the window is first
    /// made as large as the room that the desktop leaves to windows; with a manager, that is where it is restored to.
    /// </summary>
    private void Maximize()
    {
        if (Room() is { } room)
        {
            SDL_SetWindowSize(window, room.w, room.h);
            SDL_SetWindowPosition(window, room.x, room.y);
        }
        SDL_MaximizeWindow(window);
    }

    /// <summary>Sizes the window, in the desktop's units, within the room on its display, and centres it there.</summary>
    private void Place(int width, int height)
    {
        if (Room() is not { } room)
        {
            SDL_SetWindowSize(window, width, height);
            return;
        }
        (width, height) = (Math.Min(width, room.w), Math.Min(height, room.h));
        SDL_SetWindowSize(window, width, height);
        SDL_SetWindowPosition(window, room.x + (room.w - width) / 2, room.y + (room.h - height) / 2);
    }

    /// <summary>What the desktop leaves to windows on the window's display, less its panels; none when unknown.</summary>
    private SDL_Rect? Room()
    {
        var display = SDL_GetDisplayForWindow(window);
        SDL_Rect room;
        return
            SDL_GetDisplayUsableBounds(display == 0 ? SDL_GetPrimaryDisplay() : display, &room)
            && room is { w: > 0, h: > 0 }
            ? room
            : null;
    }
}
