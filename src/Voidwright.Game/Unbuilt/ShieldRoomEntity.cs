namespace Voidwright.Game;

public partial class ShieldRoomEntity : ReloadRoomEntity { }
