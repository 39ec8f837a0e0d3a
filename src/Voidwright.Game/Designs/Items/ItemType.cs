namespace Voidwright.Game;

/// <summary>The family of an item, and what a room produces.</summary>
public enum ItemType
{
    None = 0,
    Mineral = 1,
    Gas = 2,
    Missile = 3,
    Craft = 4,
    Equipment = 5,
    Android = 6,
    Capacity = 7,
    Glint = 8,
}
