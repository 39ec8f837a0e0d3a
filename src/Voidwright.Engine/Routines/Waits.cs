namespace Voidwright.Engine;

/// <summary>What a routine can yield, besides null (one frame), another routine, a task or an <see cref="IPollable"/>.</summary>
public static class Waits
{
    public static RoutineWait EndOfFrame { get; } = new() { Phase = RoutinePhase.EndOfFrame };
    public static RoutineWait FixedStep { get; } = new() { Phase = RoutinePhase.FixedStep };

    public static RoutineWait Seconds(float seconds) => new() { Seconds = seconds };

    public static RoutineWait RealSeconds(float seconds) => new() { Seconds = seconds, IsRealTime = true };

    /// <summary>Goes straight on when the condition already holds.</summary>
    public static RoutineWait Until(Func<bool> condition) => new() { Condition = condition };

    public static RoutineWait While(Func<bool> condition) => Until(() => !condition());
}
