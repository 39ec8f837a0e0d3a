namespace Voidwright.Game;

/// <summary>
/// The library's generic code over value types that a fight first needs in the middle of its frames. The code compiled
/// ahead of time cannot hold it, so the runtime compiles it at its first use, on the main thread, a few tenths of a
/// millisecond a method. A battle's loading uses each once, on a worker, on objects of its own that nothing else sees,
/// so that the runtime has compiled them before the fight; what the fight does is the same.
/// </summary>
public static class BattleFirstUses
{
    /// <summary>Uses each on a worker. Only time is at stake: whatever fails here is compiled where it is first used.</summary>
    public static Task CompileAhead() =>
        Task.Run(() =>
        {
            try
            {
                Use();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException) { }
        });

    private static void Use()
    {
        // Objects destroyed after a delay wait in the scenes' queue, ordered by their time; a fight's first blast
        // is the first to wait there.
        PriorityQueue<object, double> doomed = new();
        for (var i = 0; i < 6; i++)
            doomed.Enqueue(doomed, -i);
        while (doomed.Count > 0)
            doomed.Dequeue();

        // The effects' pools count their busy members at a frame's start, by pool; a sound that is missed waits
        // under its name with its file, until it is stored.
        Dictionary<object, (int, int)> counts = [];
        counts[counts] = (0, 0);
        counts.Remove(counts);
        Dictionary<object, (object?, int)> missed = [];
        missed[missed] = (null, 0);
        missed.Remove(missed);

        // A trail's marks are read as a span.
        var marks = new RibbonPoint[1];
        _ = new ReadOnlySpan<RibbonPoint>(marks, 0, 1).Length;

        // The session's beat, which may come in the fight: its access sum, and the refresh dates that it asks after.
        _ = Voidwright.Protocol.Checksums.TokenAccessSum("");
        _ = ((IReadOnlyDictionary<string, DateTime>)new Dictionary<string, DateTime>()).GetValueOrDefault("");

        // Tuples of three and of four whole numbers, first made in the fight's first frame and in its first volley.
        _ = new ValueTuple<int, int, int>(0, 0, 0).GetHashCode();
        _ = new ValueTuple<int, int, int, int>(0, 0, 0, 0).GetHashCode();
    }
}
