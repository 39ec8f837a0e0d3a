using System.Runtime.InteropServices;

namespace Voidwright.Engine;

/// <summary>
/// The system's allocator, which the native libraries (drawing, text, sound, the database) and the runtime share. On
/// Linux it keeps what they free for their next requests, spread over an arena for each thread that allocated while
/// another did, and gives little of it back to the system by itself: the process's memory would only ever rise.
/// </summary>
public static partial class SystemHeap
{
    /// <summary>The size from which a block is mapped on its own, in bytes.</summary>
    public const int LargeBlock = 1024 * 1024;

    // The allocator's option for that size.
    private const int MapThreshold = -3;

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

    /// <summary>
    /// Blocks of a megabyte and more, such as a large picture's pixels, are mapped from the system each on its own from
    /// now on, and go straight back to it when freed. By itself the allocator raises that bound to the largest block
    /// freed so far, and then keeps such blocks in its arenas, where the holes between them are not handed back until
    /// the next scene change. Smaller blocks, such as those that each frame's drawing takes and frees, stay with the
    /// arenas, where they are quickly had again.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (unavailable)
            return;
        try
        {
            SetOption(MapThreshold, LargeBlock);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
