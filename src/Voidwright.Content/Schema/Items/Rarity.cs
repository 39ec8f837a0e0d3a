namespace Voidwright.Content;

/// <summary>How rare a crew design or an item is.</summary>
public enum Rarity
{
    None = -1,
    Common,
    Elite,
    Unique,
    Epic,
    Hero,
    Special,
    Legendary,
}
