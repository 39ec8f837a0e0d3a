namespace Voidwright.Game;

/// <summary>A member of one of the battle's pools.</summary>
public interface IMemoryPoolObject
{
    bool InUse { get; set; }

    /// <summary>Whether the pool may hand it out again.</summary>
    bool CanReuse { get; }
}
