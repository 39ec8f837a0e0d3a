using System.Buffers;

namespace Voidwright.LocalServer;

/// <summary>
/// The arrays that the shared pool keeps for reuse, which the end of a burst of connections lets go of. Each secure
/// connection's handshake and socket rent their buffers from that pool, and it keeps what comes back, some dozens of
/// each size for each processor, for a minute or more after it was last used: after a burst of handshakes made side by
/// side, a megabyte or two held for nothing while the server is back to its few connections.
/// </summary>
internal static class SharedArrays
{
    /// <summary>The smallest size let go of: the room that a socket's message is first read into.</summary>
    private const int Smallest = 1024;

    /// <summary>The largest size let go of: past the largest that a connection rents.</summary>
    private const int Largest = 1024 * 1024;

    /// <summary>
    /// Takes the arrays of those sizes out of the pool, as far as it gives them, and lets them go, for the next
    /// collection to free; how many were taken. Those rented now go back to the pool as ever, and it keeps them again.
    /// </summary>
    public static int LetGo()
    {
        var taken = 0;
        for (var size = Smallest; size <= Largest; size *= 2)
        {
            // The pool keeps fewer than this of a size; a rent that has to make its array has found none left.
            for (var most = 64 * Environment.ProcessorCount; most > 0; most--)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                _ = ArrayPool<byte>.Shared.Rent(size);
                if (GC.GetAllocatedBytesForCurrentThread() - before >= size)
                    break;
                taken++;
            }
        }
        return taken;
    }
}
