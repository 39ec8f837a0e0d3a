namespace Voidwright.Game;

/// <summary>The special offer packs of the novice days.</summary>
public sealed class NoviceSpecialOfferPackData : NoviceStaticData<SpecialOfferPackDesign>;
