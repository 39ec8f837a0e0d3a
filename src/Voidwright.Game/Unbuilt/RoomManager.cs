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
}
