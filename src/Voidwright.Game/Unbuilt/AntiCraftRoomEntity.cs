namespace Voidwright.Game;

public partial class AntiCraftRoomEntity : WeaponRoomEntity { }
