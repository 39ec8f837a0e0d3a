namespace Voidwright.Game;

public partial class EngineRoomEntity : RoomBattleEntity { }
