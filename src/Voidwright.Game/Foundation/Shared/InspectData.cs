namespace Voidwright.Game;

/// <summary>The captain and the ship that the inspect screen shows.</summary>
public sealed class InspectData
{
    public VWUser? user;
    public VWShip? ship;
    public string? shipXML;
}
