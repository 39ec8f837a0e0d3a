namespace Voidwright.Engine;

/// <summary>The way in which a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise about the middle.</summary>
    Radial,
}
