using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The player's charges during the rebate: product, price in yuan and date, one line each.</summary>
public sealed class HelpRebatePanel : MenuPanel
{
    public const string NoRecords = "<color=#da87fa>活动期间内未有充值记录</color>";

    [Wired]
    public Transform desPanel = null!;

    /// <summary>The gap between a line's parts: two no-break spaces.</summary>
    public string nonecode = "\u00A0\u00A0";
    public string hangcode = "\n";

    public void InitPanel(IReadOnlyList<PurchaseRecordPurchase>? record)
    {
        SharedManager.DestroyAllChildObjects(desPanel);
        foreach (var line in Lines(record, nonecode))
            AddLine(desPanel, line);
    }

    public static IEnumerable<string> Lines(IReadOnlyList<PurchaseRecordPurchase>? record, string gap) =>
        record is null or []
            ? [NoRecords]
            : record.Select(entry =>
                $"<color=#67ffc3>{entry.ProductId}{gap}{Yuan(entry.Price)}{gap}{DatePart(entry.PurchaseDate)}</color>"
            );

    /// <summary>An amount in fen, as yuan with no fraction digits when it is whole.</summary>
    public static string Yuan(string? fen) =>
        decimal.TryParse(fen, NumberStyles.Number, CultureInfo.InvariantCulture, out var amount)
            ? (amount / 100).ToString("0.##", CultureInfo.InvariantCulture)
            : "0";

    /// <summary>The date of a date-and-time text.</summary>
    public static string DatePart(string? dateTime) =>
        dateTime?.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";

    public static void AddLine(Transform parent, string text) =>
        Paragraph(text, TextStyle.Body).Under(parent).Set<TextLabel>(label => label.IsRich = true);

    [Template("ChinaResources/HelpRebatePanel")]
    private void BuildView() => MenuWindow(this, "Top-ups", new(300, 200), ScrollList().ContentAs(out desPanel));
}
