namespace Voidwright.Game;

public partial class MissileRoomEntity : WeaponRoomEntity { }
