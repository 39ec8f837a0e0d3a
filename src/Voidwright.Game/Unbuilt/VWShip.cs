namespace Voidwright.Game;

public partial class VWShip : VWObject
{
    public ShipDesign? ShipDesign => Unbuilt.Reached<ShipDesign?>();
}
