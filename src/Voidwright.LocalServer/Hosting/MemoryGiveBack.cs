using System.Runtime;
using System.Runtime.InteropServices;

namespace Voidwright.LocalServer;

/// <summary>Gives back to the system the memory that a burst of requests or connections took, once it is over.</summary>
internal static class MemoryGiveBack
{
    /// <summary>The arenas of the system's allocator that the process's threads share, at most, once a server starts.</summary>
    internal const int Arenas = 4;

    /// <summary>The free memory at the end of an arena that the system's allocator keeps rather than return: its own first value.</summary>
    internal const int KeptAtEnd = 128 * 1024;

    private const int TrimThreshold = -1;
    private const int ArenasMost = -8;

    private static bool noTrim;
    private static int prepared;

    /// <summary>
    /// How long after a give-back the pool's threads that the burst grew have ended, by the pool's own idle time (20
    /// seconds unless the program sets it) and a little more.
    /// </summary>
    private static readonly TimeSpan ThreadsEnded =
        TimeSpan.FromMilliseconds(
            int.TryParse(
                $"{AppContext.GetData("System.Threading.ThreadPool.ThreadTimeoutMs")}",
                System.Globalization.CultureInfo.InvariantCulture,
                out var idle
            )
            && idle > 0
                ? idle
                : 20_000
        ) + TimeSpan.FromSeconds(1.5);

    private static readonly Timer afterThreads = new(_ => Collect());

    /// <summary>
    /// Called before each collection that gives memory back, for what the servers keep for reuse and can let go of
    /// then, so that the collection frees it.
    /// </summary>
    public static event Action? LettingGo;

    public static void Now()
    {
        Collect();
        // A thread that ends frees what it kept for itself in the allocator, its caches of freed blocks and the secure
        // connections' state of its own, and the threads that the burst grew end only once they have been idle for a
        // while: what they free then is given back too. The collection is made again then: what the burst's closed
        // connections held that had to be finalized first, their sockets and secure sessions with what they reached,
        // outlived the first one.
        afterThreads.Change(ThreadsEnded, Timeout.InfiniteTimeSpan);
    }

    private static void Collect()
    {
        LettingGo?.Invoke();
        // The large objects' heap is compacted too, where the bodies and their texts lay, and what is free is returned
        // to the system rather than kept for later.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>
    /// Sets the system's allocator, once in a process and before the server takes connections, so that what a burst
    /// takes outside the collector's heap goes back once it is over.
    /// </summary>
    /// <remarks>
    /// The C library on Linux gives each thread that allocates while another does an arena of its own, up to eight for
    /// each processor, and keeps every arena for good. A burst of connections has the pool try twice as many threads as
    /// at rest, and the handshakes' buffers lie in each one's arena; once they are freed, what little is still used in
    /// each arena holds pages among the freed ones, and each keeps the free memory at its end, which the library
    /// returns only past a bound that it raises by itself, as large blocks come and go, up to 64 MB, and never when it
    /// is asked to trim. So no arena is added past <see cref="Arenas"/>, or past those made already, and the next burst
    /// takes again the memory that the last one freed; and the bound stays at the library's own first value, so that
    /// the end of an arena goes back as it is freed; the size from which it maps a block apart stays where it is then,
    /// as the game's engine sets it. A library that has already had to choose its most arenas keeps
    /// that; the bound holds whenever it is set. Elsewhere, or without the call, nothing is done.
    /// </remarks>
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref prepared, 1) != 0)
            return;
        try
        {
            _ = SetOption(ArenasMost, Arenas);
            _ = SetOption(TrimThreshold, KeptAtEnd);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException) { }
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

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
