namespace Voidwright.Game;

public partial class ShipManager : DesignManager<ShipManager>
{
    public VWMainShip? PlayerShip { get; set; }

    public ShipDesign? GetShipDesignById(int shipDesignId) => Unbuilt.Reached<ShipDesign?>();
}
