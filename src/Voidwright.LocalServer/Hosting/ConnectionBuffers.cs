using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;

namespace Voidwright.LocalServer;

/// <summary>
/// The blocks through which the web server reads and writes its connections, pinned and kept for reuse as its own pool
/// keeps them, but no more of them than ordinary play has in use at once; past that, a block is an ordinary array,
/// kept for reuse only while so many are in use and let go of for the collector once fewer are.
/// </summary>
/// <remarks>
/// The web server's own pool keeps every block it has ever lent, pinned where the collector never moves anything, and
/// lets them go a few at a time long after; those it lets go leave holes among the pinned blocks still in use, which
/// the process keeps. A burst of connections, each holding a block or two while it sends half a request, would leave
/// the server as many megabytes larger for good. Here the pinned blocks made are bounded, so a burst grows the pinned
/// memory by <see cref="MostPinned"/> blocks at most; the ordinary ones serve the burst over and over as it goes on,
/// rather than each connection making its own, and go back with the collection that follows its end. When the server
/// gives its memory back, once a burst is over, the pinned blocks free then are let go of too (see
/// <see cref="LetGo"/>): at rest the game's few connections use a block or two, and new ones are made as they are
/// needed again; those in use then are let go of as they come back, so that none of them holds the pinned memory
/// grown past it.
/// </remarks>
internal sealed class ConnectionBuffers : IMemoryPoolFactory<byte>
{
    /// <summary>The size of a block, that of the web server's own.</summary>
    public const int BlockSize = 4096;

    /// <summary>
    /// The pinned blocks made at most, one megabyte: a few connections of the game's, each reading and writing as far
    /// ahead as the web server lets it, with room to spare.
    /// </summary>
    public const int MostPinned = 256;

    /// <summary>The pinned blocks free for reuse, which every pool made here shares.</summary>
    private readonly ConcurrentQueue<Block> free = new();

    /// <summary>The ordinary blocks free for reuse while more than <see cref="MostPinned"/> are in use.</summary>
    private readonly ConcurrentQueue<Block> spare = new();
    private int pinned;
    private int inUse;

    /// <summary>The times that the pinned blocks have been let go of: a block made before the last is let go of as it comes back.</summary>
    private int letGo;

    /// <summary>The pinned blocks made, in use or free, which tests read.</summary>
    public int Pinned => Volatile.Read(ref pinned);

    /// <summary>The ordinary blocks kept for reuse, which tests read.</summary>
    public int Spare => spare.Count;

    public MemoryPool<byte> Create(MemoryPoolOptions? options = null) => new Pool(this);

    /// <summary>
    /// Lets go of the pinned blocks free now, for the next collection to free, as the server gives back what a burst
    /// took: a burst makes them all, and at rest they would stay, a megabyte that the collector can neither move nor
    /// give back while they are kept. Those in use now are let go of as they come back. How many were let
    /// go of now.
    /// </summary>
    public int LetGo()
    {
        Interlocked.Increment(ref letGo);
        var let = 0;
        while (free.TryDequeue(out _))
        {
            Interlocked.Decrement(ref pinned);
            let++;
        }
        return let;
    }

    private IMemoryOwner<byte> Rent(int size)
    {
        if (size > BlockSize)
            return new Block(null, new byte[size], pinned: false);
        Interlocked.Increment(ref inUse);
        if (free.TryDequeue(out var block) || spare.TryDequeue(out block))
            return block;
        if (Interlocked.Increment(ref pinned) <= MostPinned)
        {
            var array = GC.AllocateUninitializedArray<byte>(BlockSize, pinned: true);
            return new Block(this, MemoryMarshal.CreateFromPinnedArray(array, 0, BlockSize), pinned: true)
            {
                Made = Volatile.Read(ref letGo),
            };
        }
        Interlocked.Decrement(ref pinned);
        return new Block(this, GC.AllocateUninitializedArray<byte>(BlockSize), pinned: false);
    }

    private void Return(Block block)
    {
        var stillInUse = Interlocked.Decrement(ref inUse);
        if (block.IsPinned && block.Made == Volatile.Read(ref letGo))
            free.Enqueue(block);
        else if (block.IsPinned)
            Interlocked.Decrement(ref pinned);
        else if (stillInUse > MostPinned)
        {
            spare.Enqueue(block);
            return;
        }
        // The burst is over, whichever block came back last: the pinned ones serve what is left, and the ordinary ones
        // are let go of.
        if (stillInUse <= MostPinned)
            while (spare.TryDequeue(out _)) { }
    }

    private sealed class Pool(ConnectionBuffers buffers) : MemoryPool<byte>
    {
        public override int MaxBufferSize => BlockSize;

        public override IMemoryOwner<byte> Rent(int minBufferSize = -1) => buffers.Rent(minBufferSize);

        // The blocks are the server's, which lent them to every pool; they are let go of with it.
        protected override void Dispose(bool disposing) { }
    }

    /// <summary>A block, which goes back to its owner as it is returned, or is let go of if it has none.</summary>
    private sealed class Block(ConnectionBuffers? owner, Memory<byte> memory, bool pinned) : IMemoryOwner<byte>
    {
        public Memory<byte> Memory { get; } = memory;

        public bool IsPinned { get; } = pinned;

        /// <summary>The times that the pinned blocks had been let go of when this one was made.</summary>
        public int Made { get; init; }

        public void Dispose() => owner?.Return(this);
    }
}
