namespace Voidwright.Game;

/// <summary>The prices of the lottery's draws.</summary>
public sealed class StarrySkyTreasureLotteryConsumptionData : ActivitySet<StarrySkyTreasureLotteryConsumptionDesign>;
