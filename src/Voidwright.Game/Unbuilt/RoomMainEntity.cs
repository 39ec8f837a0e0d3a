namespace Voidwright.Game;

public partial class RoomMainEntity : RoomEntity { }
