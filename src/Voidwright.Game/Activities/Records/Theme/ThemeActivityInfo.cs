namespace Voidwright.Game;

/// <summary>The player's theme pass.</summary>
public sealed class ThemeActivityInfo : ActivityReply<ThemeActivityInfoMessage>;
