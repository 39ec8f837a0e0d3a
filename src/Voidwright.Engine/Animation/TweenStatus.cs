namespace Voidwright.Engine;

/// <summary>Where a tween is in its life.</summary>
public enum TweenStatus
{
    Delayed,
    Running,
    Paused,
    Stopped,
    Finished,
}
