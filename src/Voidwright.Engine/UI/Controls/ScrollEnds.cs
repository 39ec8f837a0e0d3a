namespace Voidwright.Engine;

/// <summary>What a scroll view does when its content is moved past an end.</summary>
public enum ScrollEnds
{
    /// <summary>Gives a little and springs back.</summary>
    Elastic,
    Clamped,
    Unrestricted,
}
