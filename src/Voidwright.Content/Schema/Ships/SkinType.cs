namespace Voidwright.Content;

/// <summary>What a skin dresses.</summary>
public enum SkinType
{
    None,
    RoomSkin,
    ShipSkin,
    ItemSkin,
    MissileSkin,
    CraftSkin,
}
