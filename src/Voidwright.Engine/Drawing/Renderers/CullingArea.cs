namespace Voidwright.Engine;

/// <summary>
/// Vouches that everything drawn on and below its object lies within a rectangle of the object's own units, so that a
/// camera that sees none of the rectangle leaves the whole tree out of its picture without looking at what is in it.
/// The overlay does not use it.
/// </summary>
public sealed class CullingArea : Component
{
    public Rect Area { get; set; }
}
