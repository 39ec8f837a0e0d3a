namespace Voidwright.Game;

public partial class RoomBattleEntity : RoomEntity { }
