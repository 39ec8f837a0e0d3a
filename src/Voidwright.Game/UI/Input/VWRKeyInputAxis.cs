namespace Voidwright.Game;

/// <summary>Two actions that pull in opposite directions.</summary>
public sealed record VWRKeyInputAxis(string Axis, string Negative, string Positive);
