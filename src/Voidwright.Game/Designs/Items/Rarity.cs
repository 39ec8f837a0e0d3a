namespace Voidwright.Game;

/// <summary>How rare an item or a crew member is, from least to most.</summary>
public enum Rarity
{
    None = -1,
    Common = 0,
    Elite = 1,
    Unique = 2,
    Epic = 3,
    Hero = 4,
    Special = 5,
    Legendary = 6,
}
