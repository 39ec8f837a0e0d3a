using System.Runtime;

namespace Voidwright.Engine;

/// <summary>
/// The collector's heap of large objects, such as the pixels of textures. The collector does not compact it by itself:
/// as scenes come and go, and their textures with them, it fills with holes, and what it holds from the system only
/// rises.
/// </summary>
public static class ManagedHeap
{
    /// <summary>Holes in the large objects' heap past which it is compacted, in bytes.</summary>
    public const long MostHoles = 8L * 1024 * 1024;

    private const int LargeObjects = 3;

    /// <summary>
    /// Collects the two young generations now. Just after a scene has built what it shows, that takes about a
    /// millisecond, and what the building left behind is then out of the way: a battle's first half minute makes only
    /// the quick collections of its own allocations, where one that also had the building's leavings to go through made
    /// a frame of 20 to 35 ms in the fight.
    /// </summary>
    public static void CollectYoung() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    /// <summary>
    /// Compacts the large objects' heap, in a full collection, if the last collection left more than
    /// <see cref="MostHoles"/> of holes in it. That takes some 60 ms, so it is done as a scene gives way to the next.
    /// </summary>
    /// <returns>Whether it was compacted.</returns>
    public static bool CompactIfHoled()
    {
        if (GC.GetGCMemoryInfo().GenerationInfo[LargeObjects].FragmentationAfterBytes <= MostHoles)
            return false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return true;
    }
}
