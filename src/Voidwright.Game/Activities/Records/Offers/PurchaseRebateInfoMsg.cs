namespace Voidwright.Game;

/// <summary>The player's rebate and the days whose reward is claimed.</summary>
public sealed class PurchaseRebateInfoMsg
{
    public string? ServerTime;
    public PurchaseRebateInfoDesign? Info;
    public List<bool> rewarded = [];
}
