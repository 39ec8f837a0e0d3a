namespace Voidwright.Engine;

/// <summary>A point on the middle line of a band, with the band's width and colour there.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);
