using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// An item's market price over the last days. A day on which the item was sold for Glint gives the average it went
/// for; any other day gives the item's usual price, nudged up or down by a wobble fixed for that item and day.
/// </summary>
internal static class HistoryService
{
    private const int Days = 7;
    private const int WobblePercent = 12;
    private static readonly DateTime FirstDay = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Operation("/HistoryService/PriceHistory", Open = true)]
    private static Reply PriceHistory(Call call)
    {
        var design = call.Design<ItemRow>("itemDesignId");
        var today = call.World.Now.Date;
        var sold = MarketService
            .SalesOf(call.World, design.Id)
            .Where(sale =>
                sale.SaleStatus == SaleStatus.Sold && sale.CurrencyType == CurrencyType.Glint && sale.Quantity > 0
            )
            .ToList();
        var points = Enumerable
            .Range(0, Days)
            .Select(back => today.AddDays(back - Days + 1))
            .Select(day =>
            {
                var number = (int)(day - FirstDay).TotalDays;
                var that = sold.Where(sale => sale.StatusDate.Date == day).ToList();
                var value =
                    that.Count > 0
                        ? (long)Math.Round(that.Average(sale => (double)sale.CurrencyValue / sale.Quantity))
                        : UsualPrice(design, number);
                return new PricePoint
                {
                    HistoryId = number,
                    Argument = design.Id,
                    Value = Math.Max(1, value),
                    Date = day,
                };
            });
        return new Reply().List("Histories", points.ToList());
    }

    private static long UsualPrice(ItemRow design, int day)
    {
        // A fixed mix rather than the framework's hash, which changes from run to run.
        var mixed = unchecked((uint)(design.Id * 73856093) ^ (uint)(day * 19349663));
        var wobble = (int)(mixed % (2 * WobblePercent + 1)) - WobblePercent;
        return (long)Math.Round(Math.Max(1, design.MarketPrice) * (100 + wobble) / 100.0);
    }
}
