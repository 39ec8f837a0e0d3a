namespace Voidwright.Game;

/// <summary>The novice pass's rewards.</summary>
public sealed class NovicePassesData : NoviceStaticData<NovicePassesItem>;
