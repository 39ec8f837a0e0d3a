using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The player's top-ups during the novice week: name, amount in yuan and date, one line each.</summary>
public sealed class NoviceChargeTotalRecordHelpPanel : MenuPanel
{
    public const string WindowName = "NoviceChargeTotalRecordHelpPanel";

    [Wired]
    public Transform desPanel = null!;

    /// <summary>The gap between a line's parts: two no-break spaces.</summary>
    public string nonecode = "\u00A0\u00A0";
    public string hangcode = "\n";

    public void InitPanel(IReadOnlyList<NoviceChargeTotalInfoRecord>? record)
    {
        SharedManager.DestroyAllChildObjects(desPanel);
        foreach (var line in Lines(record, nonecode))
            HelpRebatePanel.AddLine(desPanel, line);
    }

    public static IEnumerable<string> Lines(IReadOnlyList<NoviceChargeTotalInfoRecord>? record, string gap) =>
        record is null or []
            ? [HelpRebatePanel.NoRecords]
            : record.Select(entry =>
                $"<color=#67ffc3>{entry.NameZH}{gap}{HelpRebatePanel.Yuan(entry.Price)}{gap}{HelpRebatePanel.DatePart(entry.PurchaseDate)}</color>"
            );

    [Template("ChinaResources/NoviceChargeTotalRecordHelpPanel")]
    private void BuildView() => MenuWindow(this, "Top-ups", new(300, 200), ScrollList().ContentAs(out desPanel));
}
