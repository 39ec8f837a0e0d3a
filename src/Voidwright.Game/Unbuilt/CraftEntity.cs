/*
 * Overrides the battle entity's frame step and accepts missile hits.
 */
namespace Voidwright.Game;

public partial class CraftEntity : BattleEntity
{
    public override void RunNextFrame() => Unbuilt.Reached();

    public void HitByMissile(MissileEntity missile) => Unbuilt.Reached();
}
