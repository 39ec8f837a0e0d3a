namespace Voidwright.Game;

/// <summary>Keeps the market price history of item designs, and tells which way a price last went.</summary>
public sealed class HistoryManager : SingletonManager<HistoryManager>
{
    public readonly Dictionary<int, Dictionary<int, VWHistory>> priceHistoryDict = [];

    public void DownloadPriceHistory(int itemDesignId, VWRDownloadCompletionHandler? handler)
    {
        priceHistoryDict.TryAdd(itemDesignId, []);
        Get("HistoryManager:PriceHistory", "/HistoryService/PriceHistory")
            .With("itemDesignId", itemDesignId)
            .Header("PriceHistory")
            .FailureText(request => $"(HistoryManager:PriceHistory) {request.error}")
            .SendAndRead(handler, "Histories", ParseHistories, save: false);
    }

    /// <summary>Files each record under its design; a record of a design nobody asked about makes the reply unreadable.</summary>
    public void ParseHistories(string xml)
    {
        foreach (var record in HistoryContainer.LoadFromText(xml)?.allHistory ?? [])
        {
            if (!priceHistoryDict.TryGetValue(record.Argument, out var records))
                throw new FormatException($"A price record of design {record.Argument}, which was not asked for.");
            records[record.HistoryId] = record;
        }
    }

    /// <summary>The records held for a design, in the order in which they first came.</summary>
    public List<VWHistory> GetPriceHistoryForItemDesign(int itemDesignId) =>
        priceHistoryDict.TryGetValue(itemDesignId, out var records) ? [.. records.Values] : [];

    /// <summary>The rise or fall, in percent, from the last price but one to the last, with its arrow.</summary>
    /// <returns>None with fewer than three records.</returns>
    public (double Percent, string ArrowKey)? GetPriceChangeForItemDesignId(int itemDesignId)
    {
        var latest = GetPriceHistoryForItemDesign(itemDesignId).OrderByDescending(record => record.HistoryId).ToList();
        if (latest.Count < 3)
            return null;
        var (last, before) = ((double)latest[0].Value, (double)latest[1].Value);
        var (larger, smaller) = (Math.Max(last, before), Math.Min(last, before));
        var percent = smaller == 0 ? 0 : (larger / smaller - 1) * 100;
        return (percent, last > before ? "MarketPriceArrowUp" : "MarketPriceArrowDown");
    }
}
