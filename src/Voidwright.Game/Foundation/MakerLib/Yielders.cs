namespace QuillEngine;

/// <summary>One shared wait for each duration, so that waiting allocates nothing after the first time.</summary>
public static class Yielders
{
    private const int FLOAT_SIZE = 1000;

    private static readonly Dictionary<float, RoutineWait> waitsBySeconds = [];
    private static readonly List<float> floatTime = new(FLOAT_SIZE);

    public static bool USING_CACHES { get; set; } = true;

    internal static int CachedCount => waitsBySeconds.Count;

    /// <summary>Forgets every kept wait, as at the start of a session; the random waits are made again by <see cref="Init"/>.</summary>
    internal static void Forget()
    {
        waitsBySeconds.Clear();
        floatTime.Clear();
    }

    public static RoutineWait EndOfFrame => Waits.EndOfFrame;

    public static RoutineWait FixedStep => Waits.FixedStep;

    public static RoutineWait Get(float seconds)
    {
        if (!USING_CACHES)
            return Waits.Seconds(seconds);
        if (waitsBySeconds.TryGetValue(seconds, out var wait))
            return wait;
        return waitsBySeconds[seconds] = Waits.Seconds(seconds);
    }

    /// <summary>A wait of more than <paramref name="min"/> and at most <paramref name="max"/> hundredths of a second, ten seconds at most.</summary>
    public static RoutineWait GetRandomFloat(int min, int max)
    {
        if (!USING_CACHES)
            return Waits.Seconds(0.1f);

        Init();
        return Get(floatTime[Math.Clamp(Rng.Range(min, max), 0, FLOAT_SIZE - 1)]);
    }

    /// <summary>Makes the waits that <see cref="GetRandomFloat"/> chooses from. A duration already kept keeps its wait.</summary>
    public static void Init()
    {
        for (var seconds = 0.01f; floatTime.Count < FLOAT_SIZE; seconds += 0.01f)
        {
            floatTime.Add(seconds);
            if (!waitsBySeconds.ContainsKey(seconds))
                waitsBySeconds[seconds] = Waits.Seconds(seconds);
        }
    }
}
