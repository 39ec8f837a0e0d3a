namespace Voidwright.Game;

public partial class ReactorRoomEntity : RoomBattleEntity { }
