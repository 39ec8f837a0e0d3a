namespace Voidwright.Game;

public partial class ReloadRoomEntity : RoomBattleEntity { }
