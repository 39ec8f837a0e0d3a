namespace Voidwright.Engine;

/// <summary>How what is drawn combines with what is already there.</summary>
public enum BlendMode
{
    Normal,
    Additive,
    Multiply,

    /// <summary>Brightens what is there in proportion to itself, as a lamp does: black stays black.</summary>
    Light,
}
