namespace Voidwright.Game;

/// <summary>The theme pass's rewards.</summary>
public sealed class ThemeActivityData : ActivitySet<ThemeActivity>;
