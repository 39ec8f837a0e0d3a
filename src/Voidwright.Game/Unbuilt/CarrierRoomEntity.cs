/*
 * Owns the room's craft list, whose contents may change but not its reference.
 */
namespace Voidwright.Game;

public partial class CarrierRoomEntity : WeaponRoomEntity
{
    public readonly List<CraftEntity> crafts = [];
}
