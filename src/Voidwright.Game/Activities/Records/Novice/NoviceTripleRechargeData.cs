namespace Voidwright.Game;

/// <summary>The three daily rewards after a first purchase.</summary>
public sealed class NoviceTripleRechargeData : NoviceStaticData<TripleRechargeDesign>;
