namespace Voidwright.LocalServer;

/// <summary>Whether a room is being built, at work, stored or being upgraded.</summary>
public enum RoomStatus
{
    Building,
    Normal,
    Inventory,
    Upgrading,
}
