namespace Voidwright.Content;

/// <summary>A room's place in the shop.</summary>
public enum CategoryType
{
    Weapon,
    Defence,
    Support,
    Resources,
    Superweapon,
    None,
}
