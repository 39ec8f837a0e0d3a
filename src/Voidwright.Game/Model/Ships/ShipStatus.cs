namespace Voidwright.Game;

/// <summary>What a ship is doing, as far as matchmaking is concerned.</summary>
public enum ShipStatus
{
    Online,
    Offline,
    Attacking,
    Defending,
    Searching,
}
