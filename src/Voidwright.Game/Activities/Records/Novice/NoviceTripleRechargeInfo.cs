namespace Voidwright.Game;

/// <summary>The player's three days after a first purchase.</summary>
public sealed class NoviceTripleRechargeInfo : ActivityReply<NoviceTripleRechargeInfoMessage>;
