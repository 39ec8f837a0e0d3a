namespace Voidwright.Game;

/// <summary>The player's special offer packs.</summary>
public sealed class NoviceSpecialOfferPackInfo : ActivityReply<NoviceSpecialOfferPackMessage>;
