/*
 * Starts SDL's video system and lends the desktop's services to the engine. Connect chooses
 * drivers, sets hints and initialises SDL, and only on success runs the constructor, which fills
 * static hooks for opening addresses, speech and web views. ServeEngine is a separate step for an
 * engine that has started. Dispose empties the hooks before it shuts SDL down.
 */
using SDL;
using static SDL.SDL3;

namespace Voidwright.Desktop;

/// <summary>The connection to the desktop, and the services that come with it.</summary>
internal sealed unsafe class Display : IDisposable
{
    private Display() =>
        (UrlOpener.System, Speech.System, WebView.Engine) = (Open, SpeechDispatcher.Find(), GtkWebEngine.Find());

    /// <exception cref="LaunchException">There is no desktop to open a window on.</exception>
    public static Display Connect()
    {
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL falls back on drivers that show nothing.
            var drivers = new[] { (Variable: "WAYLAND_DISPLAY", Name: "wayland"), (Variable: "DISPLAY", Name: "x11") }
                .Where(driver => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(driver.Variable)))
                .Select(driver => driver.Name)
                .ToList();
            if (drivers.Count == 0)
                throw NoDisplay("neither DISPLAY nor WAYLAND_DISPLAY is set");
            // SDL tries the drivers in the order listed, so with both variables set the hint is
            // "wayland,x11" and X11 is the fallback.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', drivers));
        }
        SDL_SetHint(SDL_HINT_APP_NAME, Program.Name);
        // Text still being composed then arrives as editing events, which GameWindow passes on to
        // the engine.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // The click that gives the window focus also reaches the game as a click.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Keeps SDL from handling SIGINT and SIGTERM itself, since FrameLoop registers its own
        // handlers for both.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? new() : throw NoDisplay(SDL_GetError());
    }

    /// <summary>Gives a started engine the desktop's clipboard and the user's language.</summary>
    public static void ServeEngine()
    {
        Clipboard.Connect(() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return;
        // Only the first, most preferred locale counts: "en" with "GB" gives "en-GB", and "en"
        // alone stays "en". A missing language code, or one of another length, leaves
        // Device.Locale as it was.
        var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
        if (language is { Length: 2 or 3 })
            Device.Locale = country is null ? language : $"{language}-{country}";
    }

    public void Dispose()
    {
        (UrlOpener.System, Speech.System, WebView.Engine) = (null, null, null);
        SDL_Quit();
    }

    private static LaunchException NoDisplay(string? reason) =>
        new($"{Program.Name} found no display to open its window on ({reason}).");

    private static bool Open(string url)
    {
        if (SDL_OpenURL(url))
            return true;
        Log.Warning($"No program could open an address: {SDL_GetError()}");
        return false;
    }
}
