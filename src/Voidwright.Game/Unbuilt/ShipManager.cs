namespace Voidwright.Game;

public partial class ShipManager : DesignManager<ShipManager>
{
    public VWMainShip? PlayerShip { get; set; }

    public ShipDesign? GetShipDesignById(int shipDesignId) => Unbuilt.Reached<ShipDesign?>();

    public T? ReadShip<T>(string url, string text, string elementName, bool temp)
        where T : VWShip => Unbuilt.Reached<T?>();

    public VWShip? TestPlayerShip { get; set; }

    public void RushShipRepair(Action<VWServerMessage?>? endAction) => Unbuilt.Reached();
}
