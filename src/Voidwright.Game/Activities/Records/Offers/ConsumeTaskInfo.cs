namespace Voidwright.Game;

/// <summary>The player's consumption tasks.</summary>
public sealed class ConsumeTaskInfo : ActivityReply<ConsumeTaskInfoDesign>;
