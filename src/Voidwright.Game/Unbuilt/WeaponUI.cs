/*
 * Holds the id of the weapon it stands for, 0 until set.
 */
namespace Voidwright.Game;

public partial class WeaponUI : Component
{
    public int weaponId;
}
