using System.Runtime.InteropServices;

namespace Voidwright.LocalServer.Tests;

/// <summary>What the system's allocator gives back of what a thread of the server frees, once a server has started.</summary>
[Collection(nameof(Alone))]
public sealed class SystemAllocatorTests : ServerTest
{
    private const int Block = 64 * 1024;
    private const int Blocks = 256;

    [Fact]
    public void Memory_freed_at_the_end_of_a_threads_arena_goes_back_to_the_system_as_it_is_freed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A large block come and gone, as the process's own are, after which the allocator would by itself keep up to
        // twice as much free at the end of each arena.
        Free(Allocate(30 * 1024 * 1024));
        // The count is the whole process's, and a thread of the runtime's that takes a block in the same arena meanwhile
        // keeps the arena's end in use: such a try shows nothing of what the allocator gives back, and is made again.
        var tries = new List<string>();
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var (before, grown, after) = Measure();
            Assert.True(grown - before > Blocks * Block / 2, $"{before:N0} bytes taken, then {grown:N0}");
            if (after - before < Blocks * Block / 4)
                return;
            tries.Add($"{before:N0} bytes taken, then {grown:N0}, then {after:N0}");
        }
        Assert.Fail(string.Join("; ", tries));
    }

    /// <summary>
    /// The bytes taken before a thread of its own takes and frees its blocks, as a connection's handshake takes and
    /// frees its buffers in an arena, with them taken, and once they are freed.
    /// </summary>
    private static (long Before, long Grown, long After) Measure()
    {
        long before = 0;
        long grown = 0;
        long after = 0;
        var thread = new Thread(() =>
        {
            before = Taken();
            var blocks = new IntPtr[Blocks];
            for (var index = 0; index < Blocks; index++)
            {
                blocks[index] = Allocate(Block);
                Marshal.Copy(new byte[Block], 0, blocks[index], Block);
            }
            grown = Taken();
            for (var index = Blocks - 1; index >= 0; index--)
                Free(blocks[index]);
            after = Taken();
        });
        thread.Start();
        thread.Join();
        return (before, grown, after);
    }

    /// <summary>The bytes that the allocator has taken from the system for its arenas, whether used or free.</summary>
    private static long Taken() => (long)Statistics().Arena;

    [StructLayout(LayoutKind.Sequential)]
    private struct AllocatorStatistics
    {
        public nuint Arena;
        public nuint FreeChunks;
        public nuint FastChunks;
        public nuint MappedChunks;
        public nuint Mapped;
        public nuint MostUsed;
        public nuint FastFree;
        public nuint Used;
        public nuint Free;
        public nuint Releasable;
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern AllocatorStatistics Statistics();

    [DllImport("libc.so.6", EntryPoint = "malloc")]
    private static extern IntPtr Allocate(nuint size);

    [DllImport("libc.so.6", EntryPoint = "free")]
    private static extern void Free(IntPtr block);
}
