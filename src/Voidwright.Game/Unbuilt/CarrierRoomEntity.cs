namespace Voidwright.Game;

public partial class CarrierRoomEntity : WeaponRoomEntity { }
