namespace Voidwright.Game;

/// <summary>The player's prizes won.</summary>
public sealed class StarrySkyTreasureLotteryHistory : ActivityReply<StarrySkyTreasureLotteryHistoryMsg>;
