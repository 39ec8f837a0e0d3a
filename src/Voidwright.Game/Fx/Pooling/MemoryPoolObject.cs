namespace Voidwright.Game;

/// <summary>Marks an object as taken, for a pool whose members have no behaviour of their own.</summary>
public sealed class MemoryPoolObject : Component
{
    public bool inUse;
}
