namespace Voidwright.Game;

/// <summary>The outcome of a draw.</summary>
public sealed class StarrySkyTreasureLotteryDrawInfo : ActivityReply<StarrySkyTreasureLotteryDrawDesign>;
