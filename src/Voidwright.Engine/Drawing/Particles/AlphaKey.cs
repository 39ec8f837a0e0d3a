namespace Voidwright.Engine;

/// <summary>The alpha that a ramp has at a place from 0 to 1.</summary>
public readonly record struct AlphaKey(float Alpha, float Time);
