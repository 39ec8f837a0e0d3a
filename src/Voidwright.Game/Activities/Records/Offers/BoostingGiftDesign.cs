namespace Voidwright.Game;

/// <summary>One page of boosting gifts: promotions unlocked by a requirement.</summary>
public sealed class BoostingGiftDesign
{
    public string? Title;
    public string? RequirementString;
    public List<int> PromotionDesignIDs = [];
}
