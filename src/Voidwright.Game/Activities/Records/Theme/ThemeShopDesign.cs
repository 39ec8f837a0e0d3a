using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>An article of the theme shop, sold for theme coins.</summary>
public sealed class ThemeShopDesign : TimedActivityRow
{
    public string? ThemeShopDesignID;
    public string? Title;
    public string? LimitNum;

    /// <summary>Purchases left, written from the player's state; the design set does not carry it.</summary>
    [JsonIgnore]
    public string Remain = "0";

    public string? CoinPrice;
    public string? PromotionType;
    private readonly PromotionColour colour = new();

    [JsonIgnore]
    public PROMOTIONTYPE promotionType => colour.For(PromotionType);
}
