namespace Voidwright.Game;

/// <summary>The shop category of a room.</summary>
public enum CategoryType
{
    Weapon = 0,
    Defence = 1,
    Support = 2,
    Resources = 3,
    Superweapon = 4,
    None = 5,
}
