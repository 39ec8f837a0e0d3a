namespace Voidwright.Game;

/// <summary>How a collection is listed.</summary>
[Flags]
public enum CollectionDesignFlag
{
    None = 0,
    Hidden = 1,
}
