namespace Voidwright.Game;

/// <summary>The two waits that every routine shares.</summary>
public static class Wait
{
    public static RoutineWait ForEndOfFrame => Waits.EndOfFrame;

    public static RoutineWait ForFixedUpdate => Waits.FixedStep;
}
