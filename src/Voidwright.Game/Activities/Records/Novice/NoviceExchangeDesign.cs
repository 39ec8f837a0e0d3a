using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>An article of the novice exchange shop, sold for novice coins.</summary>
public sealed class NoviceExchangeDesign : ActivityRow
{
    public string? Reg7ShopDesignID;
    public string? Title;

    /// <summary>Purchases left; "0" is sold out.</summary>
    public string? LimitNum;
    public string? CoinPrice;
    public string? PromotionType;
    private readonly PromotionColour colour = new();

    [JsonIgnore]
    public PROMOTIONTYPE promotionType => colour.For(PromotionType);
}
