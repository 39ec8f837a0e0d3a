namespace Voidwright.Game;

/// <summary>The player's cumulative charge.</summary>
public sealed class NoviceChargeTotalInfo : ActivityReply<NoviceChargeTotalMessage>;
