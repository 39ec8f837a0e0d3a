/*
 * Shows a battle report as a pane for each ship, with the attacker before the defender. The first
 * report given is kept and later calls are ignored, so closing only hides the window and the panes
 * are not built twice.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The window of a battle's statistics, as they stood when it was first opened.</summary>
public sealed class BattleReportUI : Component
{
    [Wired]
    private Transform container = null!;

    private BattleReport? _battleReport;

    public void InitializeBattleReport(BattleReport report)
    {
        if (_battleReport is not null)
            return;
        _battleReport = report;
        // OfType drops a side that is null, so a report with one ship gets one pane.
        foreach (
            var side in new[]
            {
                report.attackingShipReport,
                report.defendingShipReport,
            }.OfType<BattleReport.ShipReport>()
        )
            Embed(Templates.Of<ShipReportUI>())
                .Grow()
                .Under(container)
                .Set<ShipReportUI>(block => block.InitializeShipReport(side));
    }

    public void CloseMenu() => SceneObject.SetActive(false);

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                Popup(
                    Window("Battle Report", FullWindow, CloseMenu, ScrollList().With(Panes().Gap(4).As(out container)))
                )
            );
}
