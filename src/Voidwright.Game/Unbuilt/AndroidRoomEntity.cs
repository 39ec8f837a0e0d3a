namespace Voidwright.Game;

public partial class AndroidRoomEntity : ReloadRoomEntity { }
