namespace Voidwright.Game;

/// <summary>What a collection gathers.</summary>
public enum CollectionType
{
    None = 0,
    Character = 1,
    Item = 2,
}
