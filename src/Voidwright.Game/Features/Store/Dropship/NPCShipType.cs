namespace Voidwright.Game;

/// <summary>The two merchant ships that visit the home ship.</summary>
public enum NPCShipType
{
    Dropship,
    CargoShip,
}
