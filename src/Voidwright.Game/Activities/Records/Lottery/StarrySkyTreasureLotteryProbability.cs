namespace Voidwright.Game;

/// <summary>The chance of each prize.</summary>
public sealed class StarrySkyTreasureLotteryProbability : ActivityReply<StarrySkyTreasureLotteryProbabilityMsg>;
