namespace Voidwright.Game;

/// <summary>Who can fly a hull.</summary>
public enum ShipType
{
    None = 0,
    Player = 1,
    Alliance = 2,
    Both = 3,
    Template = 4,
}
