namespace Voidwright.Engine;

/// <summary>The shape of a change over time.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
    InStrong,
    OutStrong,
    InOutStrong,
    InSine,
    OutSine,
    InBack,
    OutBack,
    InOutBack,
    Bounce,
    Spring,

    /// <summary>Swings about the start value and comes to rest there.</summary>
    Wobble,
}
