/*
 * Adds hit points to a module: both figures are read-only, and Repair takes an amount.
 */
namespace Voidwright.Game;

public partial class ModuleBattleEntity : ModuleEntity
{
    public int HpRemaining => Unbuilt.Reached<int>();

    public int ModuleMaxHp => Unbuilt.Reached<int>();

    public void Repair(int repairedDamage) => Unbuilt.Reached();
}
