namespace Voidwright.LocalServer;

/// <summary>One listing on the players' market, from its posting until it is sold or runs out.</summary>
[Wire("Sale")]
public sealed class Sale : StoredRecord
{
    public int SaleId => Id;
    public SaleStatus SaleStatus { get; set; }
    public int Quantity { get; set; }
    public CurrencyType CurrencyType { get; set; }
    public int CurrencyValue { get; set; }
    public int SellerShipId { get; set; }
    public string SellerShipName { get; set; } = "";
    public int BuyerShipId { get; set; }
    public string BuyerShipName { get; set; } = "";
    public DateTime StatusDate { get; set; }
    public int ItemId { get; set; }
    public int ItemDesignId { get; set; }

    [ServerOnly]
    public int SellerUserId { get; set; }

    [ServerOnly]
    public DateTime ListedDate { get; set; }

    /// <summary>The price as a reward text's entry: "mineral:500". The client reads the currency and value instead.</summary>
    [ServerOnly]
    public Goods Price =>
        CurrencyType switch
        {
            CurrencyType.Gas => Goods.Gas(CurrencyValue),
            CurrencyType.Glint => Goods.Glint(CurrencyValue),
            _ => Goods.Minerals(CurrencyValue),
        };
}
