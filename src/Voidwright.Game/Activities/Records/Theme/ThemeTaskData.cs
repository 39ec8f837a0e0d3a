namespace Voidwright.Game;

/// <summary>The theme tasks.</summary>
public sealed class ThemeTaskData : ActivitySet<ThemeTaskDesign>;
