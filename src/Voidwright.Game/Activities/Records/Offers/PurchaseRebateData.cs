namespace Voidwright.Game;

/// <summary>The tiers of the purchase rebate, in order.</summary>
public sealed class PurchaseRebateData : ActivitySet<PurchaseRebateDesign>;
