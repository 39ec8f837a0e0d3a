namespace Voidwright.Game;

/// <summary>The player's theme tasks.</summary>
public sealed class ThemeTaskInfo : ActivityReply<ThemeTaskInfoMsg>;
