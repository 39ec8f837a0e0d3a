namespace Voidwright.Game;

/// <summary>The monthly card as the backend describes it.</summary>
public sealed class SupplyItemDesign
{
    public string? MonthlySupplyDesignID;
    public string? PromotionDesignId;
    public string? PurchaseFrom;
    public string? PurchaseTo;
    public string? Title;
    public string? RewardStringNow;
    public string? RewardStringDaily;
}
