namespace Voidwright.LocalServer;

/// <summary>The orders that a captain's channel payments were made for, each paid at most once.</summary>
internal sealed class ChannelOrders
{
    public List<ChannelOrder> Orders { get; set; } = [];
}

internal sealed class ChannelOrder
{
    public string Id { get; set; } = "";
    public int ProductDesignId { get; set; }
    public int PromotionDesignId { get; set; }

    /// <summary>In hundredths of a yuan, as the product's key priced it when the order was made.</summary>
    public int Amount { get; set; }

    public DateTime OrderDate { get; set; }
    public DateTime? PaidDate { get; set; }
}
