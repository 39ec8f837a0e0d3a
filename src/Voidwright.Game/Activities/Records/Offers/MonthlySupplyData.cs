namespace Voidwright.Game;

/// <summary>The monthly card's header; its price and contents come from its promotion.</summary>
public sealed class MonthlySupplyData : ActivitySet<SupplyItemDesign>;
