namespace Voidwright.Engine;

/// <summary>Something that stays reachable after it is gone. Ask <see cref="Existence.Exists"/>.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
