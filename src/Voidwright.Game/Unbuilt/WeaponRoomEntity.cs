namespace Voidwright.Game;

public partial class WeaponRoomEntity : RoomBattleEntity { }
