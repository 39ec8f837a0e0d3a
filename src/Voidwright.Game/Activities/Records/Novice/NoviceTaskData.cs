namespace Voidwright.Game;

/// <summary>The novice tasks of each day.</summary>
public sealed class NoviceTaskData : NoviceStaticData<NoviceTaskDesign>;
