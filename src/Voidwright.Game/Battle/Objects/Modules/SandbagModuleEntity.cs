namespace Voidwright.Game;

/// <summary>A module with hit points of its own, which is used up when they are gone.</summary>
public class SandbagModuleEntity : ModuleBattleEntity
{
    public override int ModuleMaxHp => Math.Max(Design.ModuleArgument, 1).ConvertTo3DigitInt();

    /// <summary>Below 0 after a hit that was more than enough.</summary>
    public override int HpRemaining => ModuleMaxHp - DamageTaken;

    protected override void GiveWay()
    {
        DestroyModule();
        ShowCollapse(Design.ActiveAnimation ?? BattleCues.StockExplosion);
    }
}
