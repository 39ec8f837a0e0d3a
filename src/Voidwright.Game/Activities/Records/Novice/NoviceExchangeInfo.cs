namespace Voidwright.Game;

/// <summary>The player's novice exchange shop.</summary>
public sealed class NoviceExchangeInfo : ActivityReply<NoviceExchangeInfoMsg>;
