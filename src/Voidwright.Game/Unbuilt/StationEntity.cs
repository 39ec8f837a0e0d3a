namespace Voidwright.Game;

public partial class StationEntity : BattleEntity
{
    public override void RunNextFrame() => Unbuilt.Reached();
}
