namespace Voidwright.Game;

/// <summary>The steps of the consumption tasks.</summary>
public sealed class ConsumeTaskData : ActivitySet<ConsumeTaskDesign>;
