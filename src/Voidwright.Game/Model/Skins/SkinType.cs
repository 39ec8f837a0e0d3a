namespace Voidwright.Game;

/// <summary>The kind of object that a skin changes.</summary>
public enum SkinType
{
    None,
    RoomSkin,
    ShipSkin,
    ItemSkin,
    MissileSkin,
    CraftSkin,
}
