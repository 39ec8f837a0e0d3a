namespace Voidwright.Game;

/// <summary>What the battle report says of one kind of item.</summary>
public sealed class ItemReportUI : SubReportUI
{
    public void InitializeItemReport(BattleReport.ShipReport.ItemReport item) =>
        ShowEntry(
            item.ItemDesign?.ItemDesignName,
            ("Amount Deployed: {0}", item.quantityDeployed),
            ("Amount Consumed/Destroyed: {0}", item.quantityUsed)
        );
}
