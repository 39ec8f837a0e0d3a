namespace Voidwright.Game;

/// <summary>The articles of the novice exchange shop.</summary>
public sealed class NoviceExchangeData : NoviceStaticData<NoviceExchangeDesign>;
