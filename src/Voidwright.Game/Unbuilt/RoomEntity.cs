namespace Voidwright.Game;

public partial class RoomEntity : GameEntity
{
    public VWRoom? Room { get; set; }

    public RoomDesign? RoomDesign => Room?.RoomDesign;
}
