namespace Voidwright.Game;

public partial class ShipEntity : GameEntity
{
    public VWShip? VWShip;

    public GridMap? gridMap;

    public List<RoomEntity> roomEntities = [];
}
