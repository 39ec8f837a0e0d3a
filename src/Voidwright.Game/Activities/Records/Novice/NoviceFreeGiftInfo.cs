namespace Voidwright.Game;

/// <summary>The player's zero-price gifts.</summary>
public sealed class NoviceFreeGiftInfo : ActivityReply<NoviceFreeGiftMessage>;
