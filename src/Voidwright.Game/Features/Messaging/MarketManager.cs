namespace Voidwright.Game;

/// <summary>
/// The client's side of the players' market: listing an item, buying a listing, and the sale records of a design for
/// its price history. The listings themselves are market messages, kept by <see cref="MessageManager"/>.
/// </summary>
public sealed class MarketManager : SingletonManager<MarketManager>
{
    /// <summary>Every sale seen since start, by item design and then by sale id. Nothing is ever removed.</summary>
    public readonly Dictionary<int, Dictionary<int, VWSale>> saleDict = [];

    public List<VWSale> GetSalesForItemDesign(int itemDesignId) =>
        saleDict.TryGetValue(itemDesignId, out var sales) ? [.. sales.Values] : [];

    /// <summary>Lists an item. The seller's stock is reduced by the caller after a success.</summary>
    public void SellItem(
        int itemId,
        int quantity,
        CurrencyType currencyType,
        int currencyValue,
        Action<VWServerMessage?>? endAction
    ) =>
        Post("MarketManager:SellItem", "/MarketService/SellItem3")
            .With("itemId", itemId)
            .With("quantity", quantity)
            .With("currencyType", currencyType.ToString())
            .With("currencyValue", currencyValue)
            .WithDate()
            .WithChecksum(Signed.Token, itemId, quantity, currencyType.ToString(), currencyValue, Signed.Date)
            .WithToken()
            .ApplyEvenWhenRefused(RequireWholeErrorCode)
            .Send(reply => endAction?.Invoke(ErrorOf(reply)));

    /// <summary>
    /// Buys a listing. The cost is settled by the caller after a success. Achievements in the reply are taken, refused
    /// or not; a sale's reply is read for its answer alone.
    /// </summary>
    /// <param name="allowConversion">The buyer may make up missing gas or minerals with Glint.</param>
    public void PurchaseItem(int saleId, Action<VWServerMessage?>? endAction, bool allowConversion) =>
        Post("MarketManager:PurchaseItem", "/MarketService/Purchase4")
            .With("saleId", saleId)
            .WithDate()
            .WithChecksum(Signed.Token, saleId, Signed.Date)
            .WithToken()
            .With("allowConversion", allowConversion ? "True" : "False")
            .OnAchievements()
            .ApplyEvenWhenRefused(RequireWholeErrorCode)
            .Send(reply => endAction?.Invoke(ErrorOf(reply)));

    /// <summary>A code that is not a whole number leaves the reply unreadable, whatever else it says.</summary>
    private static void RequireWholeErrorCode(ServerReply reply)
    {
        if (
            reply.Attribute("errorCode") is { } code
            && !int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
        )
            throw new FormatException($"The error code \"{code}\" is not a whole number.");
    }

    /// <summary>The reply's error; one that could not be read at all is critical, unlike a refusal or a lost line.</summary>
    private static VWServerMessage? ErrorOf(ServerReply reply)
    {
        if (reply is { WasUnreadable: true, Error: { } unreadable })
            unreadable.ErrorCode = ErrorCode.CriticalError;
        return reply.Error;
    }

    public void ListSaleItemsFromServer(
        int itemDesignId,
        SaleStatus saleStatus,
        int skip,
        int take,
        VWRDownloadCompletionHandler? del
    )
    {
        saleDict.TryAdd(itemDesignId, []);
        Get("MarketManager:ListSalesByItemDesignId", "/MarketService/ListSalesByItemDesignId")
            .With("itemDesignId", itemDesignId)
            .With("saleStatus", saleStatus.ToString())
            .With("from", skip)
            .With("to", take)
            .Header("ListSalesByItemDesignId")
            .SendAndRead(del, "Sales", ParseSales, save: false, reportFailure: false);
    }

    /// <summary>Keeps each sale of a reply under its design, replacing a held copy.</summary>
    public void ParseSales(string xml)
    {
        foreach (var sale in SaleContainer.LoadFromText(xml)?.allSales ?? [])
        {
            if (!saleDict.TryGetValue(sale.ItemDesignId, out var sales))
                saleDict[sale.ItemDesignId] = sales = [];
            sales[sale.SaleId] = sale;
        }
    }
}
