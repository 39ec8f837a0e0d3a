namespace Voidwright.Game;

/// <summary>The player's purchase rebate.</summary>
public sealed class PurchaseRebateInfo : ActivityReply<PurchaseRebateInfoMsg>;
