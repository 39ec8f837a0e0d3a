namespace Voidwright.Game;

/// <summary>Where a room stands between purchase and use.</summary>
public enum RoomStatus
{
    Building,
    Normal,
    Inventory,
    Upgrading,
}
