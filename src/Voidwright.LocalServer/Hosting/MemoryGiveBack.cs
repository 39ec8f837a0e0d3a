using System.Runtime;
using System.Runtime.InteropServices;

namespace Voidwright.LocalServer;

/// <summary>Gives back to the system the memory that a burst of requests or connections took, once it is over.</summary>
internal static class MemoryGiveBack
{
    private static bool noTrim;

    public static void Now()
    {
        // The large objects' heap is compacted too, where the bodies and their texts lay, and what is free is returned
        // to the system rather than kept for later.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>
    /// The secure connections' handshakes and buffers are kept by the system's own allocator, outside the collector's
    /// heap, which holds on to what was freed for the next use; after a burst of connections that is much. The C
    /// library on Linux is asked to give back what it holds free; elsewhere, or without that call, nothing is done.
    /// </summary>
    private static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux() || noTrim)
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            noTrim = true;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);
}
