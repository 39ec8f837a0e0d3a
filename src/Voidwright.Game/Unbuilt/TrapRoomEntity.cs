namespace Voidwright.Game;

public partial class TrapRoomEntity : ReloadRoomEntity { }
