namespace Voidwright.Game;

/// <summary>What the battle report says of one craft.</summary>
public sealed class CraftReportUI : SubReportUI
{
    public void InitializeCraftReport(BattleReport.ShipReport.CraftReport craft) =>
        ShowEntry(
            craft.craftName,
            ("Damage received: {0}", craft.damageHp),
            ("Destroyed: {0}", craft.isDestroyed),
            ("Attacks: {0}", craft.attacks)
        );
}
