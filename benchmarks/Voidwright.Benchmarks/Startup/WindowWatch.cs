using System.Runtime.InteropServices;

namespace Voidwright.Benchmarks;

/// <summary>
/// Watches an X display for a window of some name to be mapped, which is the moment that it appears on the screen. It
/// listens from before the program that makes the window is started, so that the moment cannot be missed.
/// </summary>
internal sealed class WindowWatch : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int MapNotify = 19;
    private const nint SubstructureNotifyMask = 1 << 19;

    /// <summary>An event is a union of 24 longs; a map's window is its sixth.</summary>
    private const int EventLongs = 24;

    private const int WindowInEvent = 5;

    // A window that is gone before its name is asked for must not end this process, as Xlib's own handler would.
    private static readonly ErrorHandler IgnoreErrors = (_, _) => 0;

    private readonly nint display;
    private readonly Thread listener;
    private long mappedTicks;

    public WindowWatch(string displayName, string windowName)
    {
        XSetErrorHandler(IgnoreErrors);
        display = XOpenDisplay(displayName);
        if (display == 0)
            throw new InvalidOperationException($"The display {displayName} could not be opened.");
        XSelectInput(display, XDefaultRootWindow(display), SubstructureNotifyMask);
        XSync(display, 0);
        listener = new(() => Listen(windowName)) { IsBackground = true };
        listener.Start();
    }

    /// <summary>When the window appeared, once it has.</summary>
    public DateTime? Mapped => Volatile.Read(ref mappedTicks) is var ticks and > 0 ? new(ticks) : null;

    private void Listen(string windowName)
    {
        var next = new nint[EventLongs];
        while (true)
        {
            XNextEvent(display, next);
            if ((int)next[0] != MapNotify)
                continue;
            var at = TimeProvider.System.GetLocalNow().DateTime;
            if (NameOf((nuint)next[WindowInEvent]) != windowName)
                continue;
            Volatile.Write(ref mappedTicks, at.Ticks);
            return;
        }
    }

    private string? NameOf(nuint window)
    {
        if (XFetchName(display, window, out var name) == 0 || name == 0)
            return null;
        var text = Marshal.PtrToStringUTF8(name);
        XFree(name);
        return text;
    }

    /// <summary>Closes the connection once the window has appeared; a listener still waiting is left to the process's end.</summary>
    public void Dispose()
    {
        if (listener.Join(TimeSpan.Zero))
            XCloseDisplay(display);
    }

    private delegate int ErrorHandler(nint display, nint error);

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    private static extern int XSelectInput(nint display, nuint window, nint mask);

    [DllImport(Library)]
    private static extern int XSync(nint display, int discard);

    [DllImport(Library)]
    private static extern int XNextEvent(nint display, [Out] nint[] next);

    [DllImport(Library)]
    private static extern int XFetchName(nint display, nuint window, out nint name);

    [DllImport(Library)]
    private static extern int XFree(nint data);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    private static extern nint XSetErrorHandler(ErrorHandler handler);
}
