namespace Voidwright.Engine;

/// <summary>Resumes all running routines, in the order in which they started.</summary>
internal static class Routines
{
    /// <summary>
    /// A routine at the place that it had when it joined a list. A routine that has been begun again since has another
    /// place, and is passed over here: it runs from the entry at its new place, as a new routine would.
    /// </summary>
    internal readonly record struct Entry(Routine Routine, long Place)
    {
        public bool IsCurrent => Routine.Place == Place;
    }

    /// <summary>
    /// A running routine's entry in the frame's pass, with the moment before which what it waits for cannot come: most
    /// of a busy fight's routines are animations that wait for seconds, and the pass goes by them without reading the
    /// routines themselves. An entry whose routine was done or begun again when the pass last came to it has none.
    /// </summary>
    internal struct Sleeper
    {
        public Routine? Routine;
        public long Place;
        public double WakesAt;
        public bool OnRealClock;
    }

    // Entries are left empty where their routine is gone and closed up once they are half of the list, so that an entry
    // keeps its index, which its routine knows, between the passes.
    private static Sleeper[] running = new Sleeper[256];
    private static int runningCount;
    private static int gone;

    /// <summary>
    /// The running routines that have ever waited for a fixed step or a frame's end, in the order of those running.
    /// Only they can be due at those points, so those passes walk them alone: the rest are the thousands of a busy
    /// fight's animations, which wait for frames and seconds.
    /// </summary>
    private static List<Entry> Waiting = [];

    private static long started;

    public static void Begin(Routine routine)
    {
        routine.Resume(phase: null);
        if (routine.IsDone)
            return;
        routine.Place = started++;
        if (runningCount == running.Length)
            Array.Resize(ref running, running.Length * 2);
        routine.Index = runningCount;
        running[runningCount++] = new()
        {
            Routine = routine,
            Place = routine.Place,
            WakesAt = routine.WakesAt(out var onRealClock),
            OnRealClock = onRealClock,
        };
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

    /// <summary>A routine was stopped: the frame's next pass comes to its entry, whatever it waited for.</summary>
    public static void Wake(Routine routine)
    {
        var index = routine.Index;
        if ((uint)index < (uint)runningCount && running[index].Routine == routine)
            running[index].WakesAt = double.NegativeInfinity;
    }

    public static void Resume(RoutinePhase phase)
    {
        if (phase == RoutinePhase.Frame)
        {
            ResumeRunning();
            return;
        }
        // A routine that is done has had its last step, and is only taken out of the lists here.
        for (int i = 0, count = Waiting.Count; i < count; i++)
        {
            var entry = Waiting[i];
            if (entry.IsCurrent)
                entry.Routine.Resume(phase);
        }
        Waiting.RemoveAll(static entry => entry.Routine.IsDone || !entry.IsCurrent);
    }

    /// <summary>
    /// Resumes each running routine that may be due, those that joined during the pass aside. What a routine waits for is
    /// looked at again once the pass has resumed it; one that is stopped is woken at once, so that its entry goes.
    /// </summary>
    private static void ResumeRunning()
    {
        var (scaledNow, realNow) = (Time.PreciseElapsed, Time.PreciseRealElapsed);
        for (int i = 0, count = runningCount; i < count && i < runningCount; i++)
        {
            var entry = running[i];
            if (entry.Routine is not { } routine || entry.WakesAt > (entry.OnRealClock ? realNow : scaledNow))
                continue;
            if (routine.Place == entry.Place && !routine.IsDone)
                routine.Resume(RoutinePhase.Frame);
            if (i >= runningCount)
                break;
            ref var kept = ref running[i];
            if (routine.IsDone || routine.Place != entry.Place)
            {
                kept.Routine = null;
                gone++;
            }
            else
                kept.WakesAt = routine.WakesAt(out kept.OnRealClock);
        }
        if (gone > 64 && gone * 2 > runningCount)
            CloseUp();
    }

    private static void CloseUp()
    {
        var kept = 0;
        for (var i = 0; i < runningCount; i++)
        {
            var entry = running[i];
            if (entry.Routine is not { } routine || routine.IsDone || routine.Place != entry.Place)
                continue;
            routine.Index = kept;
            running[kept++] = entry;
        }
        Array.Clear(running, kept, runningCount - kept);
        (runningCount, gone) = (kept, 0);
    }

    /// <summary>Resumes the routines of the lists given from now on, and gives back those resumed until now.</summary>
    public static void Exchange(Held other)
    {
        (running, other.Running) = (other.Running, running);
        (runningCount, other.Count) = (other.Count, runningCount);
        (gone, other.Gone) = (other.Gone, gone);
        (Waiting, other.Waiting) = (other.Waiting, Waiting);
    }

    /// <summary>Stops every running routine, so that none is left in its owner's list where no pass would ever end it.</summary>
    public static void StopRunning()
    {
        for (var i = 0; i < runningCount; i++)
            running[i].Routine?.Stop();
    }

    public static void Reset()
    {
        Array.Clear(running, 0, runningCount);
        (runningCount, gone) = (0, 0);
        Waiting.Clear();
    }

    /// <summary>Lists of running routines that are not the ones in use, which start empty.</summary>
    internal sealed class Held
    {
        public Sleeper[] Running = new Sleeper[16];
        public int Count;
        public int Gone;
        public List<Entry> Waiting = [];
    }
}
