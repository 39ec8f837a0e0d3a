namespace Voidwright.Engine;

/// <summary>The colour, alpha aside, that a ramp has at a place from 0 to 1.</summary>
public readonly record struct ColorKey(Color Color, float Time);
