namespace Voidwright.Engine;

/// <summary>Where particles are born around their emitter.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere in a box, which with no size is a point. They fly in the emitter's direction.</summary>
    Box,

    /// <summary>Anywhere in an ellipse's sector. They fly outward.</summary>
    Disc,

    /// <summary>On an ellipse's rim. They fly outward.</summary>
    Ring,
}
