namespace Voidwright.Game;

/// <summary>The player's purchase days and the state of each step.</summary>
public sealed class ContinuePurchaseInfoMsg
{
    public string? ServerTime;
    public ContinuePurchaseChargeInfoDesign? PurchaseInfo;
    public OrderedDictionary<string, ContinuePurchaseTaskDesign> status = [];
}
