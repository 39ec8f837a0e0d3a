namespace Voidwright.Game;

/// <summary>The design tables that the admin tool can list and grant from.</summary>
public enum VWRAdminDesignType
{
    None,
    ItemDesign,
    RoomDesign,
    CharacterDesign,
}
