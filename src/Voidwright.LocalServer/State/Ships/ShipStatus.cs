namespace Voidwright.LocalServer;

/// <summary>What a ship is doing, as other captains see it.</summary>
public enum ShipStatus
{
    Online,
    Offline,
    Attacking,
    Defending,
    Searching,
}
