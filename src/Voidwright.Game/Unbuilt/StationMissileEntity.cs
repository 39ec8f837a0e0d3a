namespace Voidwright.Game;

public partial class StationMissileEntity : BattleEntity
{
    public override void RunNextFrame() => Unbuilt.Reached();
}
