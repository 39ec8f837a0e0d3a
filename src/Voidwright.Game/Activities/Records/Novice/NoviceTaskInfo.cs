namespace Voidwright.Game;

/// <summary>The player's novice tasks.</summary>
public sealed class NoviceTaskInfo : ActivityReply<NoviceTaskInfoMsg>;
