namespace Voidwright.Engine;

/// <summary>Resumes all running routines, in the order in which they started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static void Begin(Routine routine)
    {
        routine.Resume(phase: null);
        if (!routine.IsDone)
            Running.Add(routine);
    }

    public static void Resume(RoutinePhase phase)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Resume(phase);
        Running.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset() => Running.Clear();
}
