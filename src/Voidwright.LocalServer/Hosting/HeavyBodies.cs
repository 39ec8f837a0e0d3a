using System.Runtime;

namespace Voidwright.LocalServer;

/// <summary>
/// The requests whose bodies are large enough to cost the server much memory and time to open, such as the longest
/// battle logs: a few are served at a time, so that a burst of them neither takes every worker from other captains'
/// calls nor grows the heap by all of them at once, and once they are over the memory they took is given back.
/// </summary>
/// <remarks>
/// The game runs the server in its own process, and its collector keeps what a burst grew the heap to for as long as
/// nothing else makes it collect: an idle game would hold it for good. The full collection that gives it back takes
/// some tens of milliseconds, which the game's own scene changes also take; the game's real uploads are a tenth of
/// the size that counts as heavy, so a player in ordinary play never meets it.
/// </remarks>
internal sealed class HeavyBodies
{
    /// <summary>The size in bytes from which a body is heavy.</summary>
    public const int Size = 1024 * 1024;

    /// <summary>The heavy requests that are served at once: one, which keeps the heap and the collector's pauses least.</summary>
    private const int AtOnce = 1;

    /// <summary>How long after the last heavy request the memory is given back, so that a burst is collected once.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    private readonly SemaphoreSlim turns = new(AtOnce);
    private readonly Timer collection;
    private readonly Lock gate = new();
    private int inFlight;

    public HeavyBodies() => collection = new(_ => GiveBack());

    /// <summary>The times that the memory has been given back, which tests read.</summary>
    public int Collections { get; private set; }

    /// <summary>
    /// Serves a request whose body is of this length: a light one at once, a heavy one in its turn and on a thread of
    /// its own. The buffers that the framework lends out for a large text or document are kept by the thread that gave
    /// them back, for as long as the thread lives, and the pool's threads live on after a burst; a thread of its own
    /// lets go of them as it ends.
    /// </summary>
    public async Task<T> Serve<T>(long length, Func<T> work, CancellationToken cancel)
    {
        if (length < Size)
            return work();
        lock (gate)
        {
            inFlight++;
            collection.Change(Timeout.Infinite, Timeout.Infinite);
        }
        try
        {
            await turns.WaitAsync(cancel);
            try
            {
                return await Task.Factory.StartNew(
                    work,
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                );
            }
            finally
            {
                turns.Release();
            }
        }
        finally
        {
            Leave();
        }
    }

    private void Leave()
    {
        lock (gate)
            if (--inFlight == 0)
                collection.Change(Quiet, Timeout.InfiniteTimeSpan);
    }

    private void GiveBack()
    {
        lock (gate)
        {
            if (inFlight > 0)
                return;
            Collections++;
        }
        // The large objects' heap is compacted too, where the bodies and their texts lay, and what is free is returned
        // to the system rather than kept for later.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
