namespace Voidwright.Engine;

/// <summary>How a renderer answers to sprite masks.</summary>
public enum MaskInteraction
{
    None,
    VisibleInside,
    VisibleOutside,
}
