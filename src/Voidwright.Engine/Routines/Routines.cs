namespace Voidwright.Engine;

/// <summary>Resumes all running routines, in the order in which they started.</summary>
internal static class Routines
{
    /// <summary>
    /// A routine at the place that it had when it joined a list. A routine that has been begun again since has another
    /// place, and is passed over here: it runs from the entry at its new place, as a new routine would.
    /// </summary>
    private readonly record struct Entry(Routine Routine, long Place)
    {
        public bool IsCurrent => Routine.Place == Place;
    }

    private static readonly List<Entry> Running = [];

    /// <summary>
    /// The running routines that have ever waited for a fixed step or a frame's end, in the order of those running.
    /// Only they can be due at those points, so those passes walk them alone: the rest are the thousands of a busy
    /// fight's animations, which wait for frames and seconds.
    /// </summary>
    private static readonly List<Entry> Waiting = [];

    private static long started;

    public static void Begin(Routine routine)
    {
        routine.Resume(phase: null);
        if (routine.IsDone)
            return;
        routine.Place = started++;
        Running.Add(new(routine, routine.Place));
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
        Waiting.Insert(at, new(routine, routine.Place));
    }

    public static void Resume(RoutinePhase phase)
    {
        // A routine that is done has had its last step, and is only taken out of the lists here.
        var routines = phase == RoutinePhase.Frame ? Running : Waiting;
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var entry = routines[i];
            if (entry.IsCurrent)
                entry.Routine.Resume(phase);
        }
        routines.RemoveAll(static entry => entry.Routine.IsDone || !entry.IsCurrent);
    }

    public static void Reset()
    {
        Running.Clear();
        Waiting.Clear();
    }
}
