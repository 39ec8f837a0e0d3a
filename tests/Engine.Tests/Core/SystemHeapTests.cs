using System.Runtime.InteropServices;

namespace Voidwright.Engine.Tests;

public sealed class SystemHeapTests
{
    private const int Blocks = 1024;

    // Under the size that the allocator would map on its own and unmap when freed.
    private const int BlockBytes = 64 * 1024;

    private const long Megabyte = 1024 * 1024;

    [Fact]
    public void FreedNativeMemoryThatTheAllocatorKeepsGoesBackToTheSystem()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var before = Resident();
        var blocks = Enumerable.Range(0, Blocks).Select(_ => Marshal.AllocHGlobal(BlockBytes)).ToList();
        // One block taken last and kept holds the rest in the middle of the heap, where a free does not reach.
        var kept = Marshal.AllocHGlobal(BlockBytes);
        var ones = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
        blocks.ForEach(block => Marshal.Copy(ones, 0, block, BlockBytes));
        blocks.ForEach(Marshal.FreeHGlobal);
        var freed = Resident();

        SystemHeap.GiveBack();
        var givenBack = Resident();
        Marshal.FreeHGlobal(kept);

        Assert.True(freed - before > 48 * Megabyte, $"The allocator held {(freed - before) / Megabyte} MB.");
        Assert.True(freed - givenBack > 48 * Megabyte, $"It gave back {(freed - givenBack) / Megabyte} MB.");
    }

    private static long Resident() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
