namespace Voidwright.Engine;

/// <summary>What a tween does on reaching its end.</summary>
public enum TweenLoop
{
    None,
    Loop,
    PingPong,
}
