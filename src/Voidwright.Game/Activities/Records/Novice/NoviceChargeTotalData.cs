namespace Voidwright.Game;

/// <summary>The tiers of the novice cumulative charge.</summary>
public sealed class NoviceChargeTotalData : NoviceStaticData<ChargeTotalDesign>;
