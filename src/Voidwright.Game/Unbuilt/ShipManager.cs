/*
 * Takes a ship and a target layer, but only logs, and calls neither of the delegates.
 */
namespace Voidwright.Game;

public partial class ShipManager
{
    public void CreateCanvasShip(
        VWShip ship,
        SceneObject layer,
        RoomManager.RoomButtonClickDelegate? buttonDel,
        ShipEntity.ShipDelegate? del,
        bool enableSpritePersistence
    ) => Unbuilt.Reached();
}
