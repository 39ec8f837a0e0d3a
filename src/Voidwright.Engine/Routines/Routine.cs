using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Engine;

/// <summary>A running iterator, with the iterators that it has yielded into.</summary>
public sealed class Routine : IPollable
{
    // Sums of frame times fall just short of round numbers; without this a wait would last a frame too long.
    private const double ClockSlack = 1e-5;

    private readonly Component owner;
    private Type iteratorType;

    // The iterator that runs now, and those that yielded into it: none, the one, or a stack of them once there are two,
    // which most routines that yield into another never come to.
    private IEnumerator? innermost;
    private object? outer;
    private object? awaited;
    private double dueAt;
    private int yieldedInFrame;
    private bool isStepping;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        iteratorType = steps.GetType();
        innermost = steps;
    }

    /// <summary>
    /// Its place among the running routines, or -1 before it joins them. A routine begun again takes a new place, and
    /// the lists' entries at its old one are passed over.
    /// </summary>
    internal long Place { get; set; } = -1;

    /// <summary>The index of its entry in the frame's pass, once it has joined the running routines.</summary>
    internal int Index { get; set; } = -1;

    /// <summary>Whether the passes of a fixed step and a frame's end walk it.</summary>
    internal bool IsIncluded { get; set; }

    /// <summary>Whether it waits for a fixed step or a frame's end.</summary>
    internal bool WaitsForPhase => awaited is RoutineWait { Phase: not RoutinePhase.Frame };

    /// <summary>
    /// The moment, on the clock that it waits on, before which it cannot be due in a frame's pass: that of a wait for
    /// seconds, and none for anything else.
    /// </summary>
    internal double WakesAt(out bool onRealClock)
    {
        if (!IsDone && awaited is RoutineWait { Phase: RoutinePhase.Frame, Condition: null } wait)
        {
            onRealClock = wait.IsRealTime;
            return dueAt;
        }
        onRealClock = false;
        return double.NegativeInfinity;
    }

    /// <summary>True once it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The iterator method's name, which the compiler keeps in its class's name as "&lt;Name&gt;d__1".</summary>
    public string Name => iteratorType.Name.Split(['<', '>'], StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Whether it can be begun again for that component: it is the component's, and has been unwound.</summary>
    internal bool CanBeginAgainFor(Component component) => IsDone && !isStepping && owner == component;

    /// <summary>Makes a routine that has ended a new one, with those steps, that has yet to begin.</summary>
    internal void BeginAgain(IEnumerator steps)
    {
        iteratorType = steps.GetType();
        innermost = steps;
        (awaited, dueAt, yieldedInFrame) = (null, 0, 0);
        (Place, Index, IsIncluded, IsDone) = (-1, -1, false, false);
    }

    /// <summary>Ends the routine where it waits. Its pending finally blocks run, the innermost first.</summary>
    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);
        Routines.Wake(this);
        // A routine that stops itself is unwound once its present step has ended.
        while (!isStepping && TryPop(out var steps))
        {
            if (steps is IDisposable pending)
                Unwind(pending);
        }
    }

    /// <summary>
    /// Runs the finally blocks of an iterator that will not go on. An exception is logged and the unwinding goes on.
    /// Routines are stopped by the thousand in a busy fight, so this makes no delegate for each.
    /// </summary>
    private static void Unwind(IDisposable pending)
    {
        try
        {
            pending.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Runs on if what it waits for has come. An exception is logged and ends the routine.</summary>
    internal void Resume(RoutinePhase? phase)
    {
        try
        {
            if (!IsDone && (phase is not { } current || IsDue(current)))
            {
                isStepping = true;
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }

        isStepping = false;
        if (IsDone)
            Stop();
    }

    private bool IsDue(RoutinePhase phase)
    {
        if (awaited is RoutineWait { Phase: not RoutinePhase.Frame } special)
            return special.Phase == phase;
        if (phase != RoutinePhase.Frame)
            return false;
        return awaited switch
        {
            RoutineWait { Condition: { } condition } => condition(),
            RoutineWait wait => yieldedInFrame != Time.FrameCount && wait.Now >= dueAt,
            IPollable work => work.IsDone,
            Task task => task.IsCompleted,
            _ => yieldedInFrame != Time.FrameCount,
        };
    }

    private void RunToNextWait()
    {
        while (!IsDone && innermost is { } steps)
        {
            if (!steps.MoveNext())
                TryPop(out _);
            else if (steps.Current is IEnumerator inner)
                Push(inner);
            else if (BeginWait(steps.Current))
                return;
        }
        Stop();
    }

    private void Push(IEnumerator steps)
    {
        switch (outer)
        {
            case Stack<IEnumerator> stack:
                stack.Push(innermost!);
                break;
            case IEnumerator only:
                var both = new Stack<IEnumerator>(2);
                both.Push(only);
                both.Push(innermost!);
                outer = both;
                break;
            default:
                outer = innermost;
                break;
        }
        innermost = steps;
    }

    private bool TryPop([NotNullWhen(true)] out IEnumerator? steps)
    {
        steps = innermost;
        switch (outer)
        {
            case Stack<IEnumerator> stack:
                innermost = stack.Count > 0 ? stack.Pop() : null;
                break;
            case IEnumerator only:
                (innermost, outer) = (only, null);
                break;
            default:
                innermost = null;
                break;
        }
        return steps is not null;
    }

    /// <summary>False when there is nothing left to wait for.</summary>
    private bool BeginWait(object? yielded)
    {
        awaited = yielded;
        yieldedInFrame = Time.FrameCount;
        if (yielded is RoutineWait wait)
        {
            dueAt = wait.Now + wait.Seconds - ClockSlack;
            if (wait.Phase != RoutinePhase.Frame)
                Routines.Include(this);
        }
        return !IsDue(RoutinePhase.Frame);
    }
}
