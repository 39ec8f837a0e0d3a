namespace Voidwright.Game;

/// <summary>What the battle report says of one kind of item.</summary>
public sealed class ItemReportUI : SubReportUI
{
    public void InitializeItemReport(BattleReport.ShipReport.ItemReport item) =>
        ShowEntry(
            item.ItemDesign?.ItemDesignName,
            ("Amount Deployed", item.quantityDeployed),
            ("Amount Consumed/Destroyed", item.quantityUsed)
        );
}
