namespace Voidwright.Game;

/// <summary>The lottery's current prize pool.</summary>
public sealed class StarrySkyTreasureRewardInfo : ActivityReply<StarrySkyTreasureRewardMsg>;
