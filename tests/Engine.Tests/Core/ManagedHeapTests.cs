/*
 * Checks that the large objects' heap is compacted only when its holes exceed
 * ManagedHeap.MostHoles. Holed makes the holes by dropping every other block, and Holes reads what
 * is left of them from the last collection.
 */
using System.Runtime;

namespace Voidwright.Engine.Tests;

public sealed class ManagedHeapTests
{
    // Large enough for the large objects' heap.
    private const int BlockBytes = 256 * 1024;

    [Fact]
    public void TheLargeObjectsHeapIsCompactedOnlyOnceItHoldsMoreHolesThanItMay()
    {
        Assert.False(Holed(blocks: 8), "A few holes need no compaction.");
        // Half the blocks are dropped, which leaves eight holes, or 2 MB, more than the limit.
        Assert.True(Holed(blocks: 2 * (int)(ManagedHeap.MostHoles / BlockBytes) + 16));
        Assert.True(Holes() < ManagedHeap.MostHoles / 2, $"{Holes() / 1024} KB of holes are left.");
    }

    /// <summary>Leaves a hole between every two large blocks that stay, and asks for a compaction.</summary>
    private static bool Holed(int blocks)
    {
        // Clears away holes left by earlier code, so that only those made here count.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var all = Enumerable.Range(0, blocks).Select(_ => new byte[BlockBytes]).ToList();
        var kept = all.Where((_, index) => index % 2 == 1).ToList();
        all.Clear();
        // Must not compact, or the holes would be gone before they are measured.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        var compacted = ManagedHeap.CompactIfHoled();
        GC.KeepAlive(kept);
        return compacted;
    }

    private static long Holes() => GC.GetGCMemoryInfo().GenerationInfo[3].FragmentationAfterBytes;
}
