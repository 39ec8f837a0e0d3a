/*
 * Creates rooms for three uses: an inventory entry, a ship's canvas rooms, and a template. Click
 * delegates are optional.
 */
namespace Voidwright.Game;

public partial class RoomManager
{
    public void CreateRoomInInventory(
        ShipEntity? shipEntity,
        VWRoom room,
        RoomDesign roomDesign,
        RoomButtonClickDelegate? del,
        SceneObject inventory,
        bool setAsFirstSibling
    ) => Unbuilt.Reached();

    /// <summary>
    /// Returns nothing, so a caller follows the created rooms through the delegates it passes in.
    /// </summary>
    public void CreateCanvasRooms(
        ShipEntity? shipEntity,
        ShipEntity.ShipDelegate? del,
        RoomButtonClickDelegate? buttonDel,
        bool createExteriorOnly,
        bool persistSprites
    ) => Unbuilt.Reached();

    public RoomTemplate CreateRoomTemplate(RoomDesign roomDesign, VWShip ship, bool ghostRoom, Skin? skin) =>
        Unbuilt.Reached<RoomTemplate>();
}
