/*
 * Narrows the ship record to the main-ship type, currently giving null.
 */
namespace Voidwright.Game;

public partial class ShipMainEntity : ShipEntity
{
    public VWMainShip? VWMainShip => Unbuilt.Reached<VWMainShip?>();

    public void AddGuideObjects() => Unbuilt.Reached();
}
