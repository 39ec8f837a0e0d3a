namespace Voidwright.Engine;

/// <summary>Says what a routine waits for. It holds no progress, so any number of routines can share one.</summary>
public sealed class RoutineWait
{
    internal RoutineWait() { }

    public float Seconds { get; internal init; }
    internal bool IsRealTime { get; init; }
    internal RoutinePhase Phase { get; init; }
    internal Func<bool>? Condition { get; init; }

    /// <summary>The clock that this wait is measured on.</summary>
    internal double Now => IsRealTime ? Time.PreciseRealElapsed : Time.PreciseElapsed;
}
