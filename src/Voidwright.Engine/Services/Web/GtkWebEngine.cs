using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>
/// The desktop toolkit's web engine, where it is installed and a display can be reached. Its pages live on one thread
/// of their own, which runs the toolkit's loop, since the toolkit answers only the thread that started it.
/// </summary>
public sealed class GtkWebEngine : IWebEngine
{
    // Loading the libraries takes a moment and much memory, so it waits for the first page that is asked for.
    private static readonly Lazy<bool> HasLibraries = new(() =>
        GtkNative.Libraries.All(library => NativeLibrary.TryLoad(library, out _))
    );

    private GtkWebEngine() { }

    /// <summary>The engine, or none where there is no display for it.</summary>
    public static GtkWebEngine? Find()
    {
        // The toolkit's input events are written out field by field as a 64-bit system lays them out.
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return null;
        if (
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        )
            return null;
        return new();
    }

    /// <summary>False where the libraries are missing or the toolkit could not open the display.</summary>
    public bool IsWorking => HasLibraries.Value && !GtkThread.HasFailed;

    public IWebPage NewPage() => new GtkPage();
}
