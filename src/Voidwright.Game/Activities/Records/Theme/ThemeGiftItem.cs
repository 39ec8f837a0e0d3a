using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A gift pack sold for Glint a limited number of times.</summary>
public sealed class ThemeGiftItem : ActivityRow
{
    public string? ThemeLimitedGiftDesignID;
    public string? Title;
    public string? RewardCoin;
    public string? LimitNum;
    public string? AvailableFrom;
    public string? AvailableTo;

    /// <summary>Purchases left, written from the player's state; the design set does not carry it.</summary>
    [JsonIgnore]
    public string Remain = "0";

    public string? GlintPrice;
    public string? PromotionType;
    private readonly PromotionColour colour = new();

    [JsonIgnore]
    public PROMOTIONTYPE promotionType => colour.For(PromotionType);
}
