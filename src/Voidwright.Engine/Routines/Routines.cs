namespace Voidwright.Engine;

/// <summary>Resumes all running routines, in the order in which they started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    /// <summary>
    /// The running routines that have ever waited for a fixed step or a frame's end, in the order of those running.
    /// Only they can be due at those points, so those passes walk them alone: the rest are the thousands of a busy
    /// fight's animations, which wait for frames and seconds.
    /// </summary>
    private static readonly List<Routine> Waiting = [];

    private static long started;

    public static void Begin(Routine routine)
    {
        routine.Resume(phase: null);
        if (routine.IsDone)
            return;
        Running.Add(routine);
        routine.Place = started++;
        if (routine.WaitsForPhase)
            Include(routine);
    }

    /// <summary>A running routine now waits for a fixed step or a frame's end.</summary>
    public static void Include(Routine routine)
    {
        // One that has yet to join the running ones is placed when it joins.
        if (routine.IsIncluded || routine.Place < 0)
            return;
        routine.IsIncluded = true;
        var at = Waiting.Count;
        while (at > 0 && Waiting[at - 1].Place > routine.Place)
            at--;
        Waiting.Insert(at, routine);
    }

    public static void Resume(RoutinePhase phase)
    {
        // A routine that is done has had its last step, and is only taken out of the lists here.
        var routines = phase == RoutinePhase.Frame ? Running : Waiting;
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(phase);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset()
    {
        Running.Clear();
        Waiting.Clear();
    }
}
