using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>
/// The system's allocator, which the native libraries (drawing, text, sound, the database) and the runtime share. On
/// Linux it keeps what they free for their next requests, spread over an arena for each thread that allocated while
/// another did, and gives little of it back to the system by itself: the process's memory would only ever rise.
/// </summary>
public static partial class SystemHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Hands back to the system the whole pages that the allocator holds free, in every arena. It costs a walk over
    /// them, so it is done when a lot has just been let go, as when a scene gives way to the next. Where the allocator
    /// cannot do it, nothing happens.
    /// </summary>
    public static void GiveBack()
    {
        if (unavailable)
            return;
        try
        {
            Trim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
