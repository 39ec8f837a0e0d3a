namespace Voidwright.Game;

/// <summary>The steps of the continuous purchase.</summary>
public sealed class ContinuePurchaseData : ActivitySet<ContinuePurchaseDesign>;
