namespace QuillEngine;

/// <summary>One shared wait for each duration, so that waiting allocates nothing after the first time.</summary>
public static class Yielders
{
    private const int FLOAT_SIZE = 1000;

    private static readonly Dictionary<float, RoutineWait> waitsBySeconds = [];
    private static readonly List<float> floatTime = new(FLOAT_SIZE);

    public static bool USING_CACHES { get; set; } = true;

    public static RoutineWait EndOfFrame => Waits.EndOfFrame;

    public static RoutineWait FixedStep => Waits.FixedStep;

    public static RoutineWait Get(float seconds)
    {
        if (!USING_CACHES)
            return Waits.Seconds(seconds);
        if (!waitsBySeconds.TryGetValue(seconds, out var wait))
            waitsBySeconds[seconds] = wait = Waits.Seconds(seconds);
        return wait;
    }

    /// <summary>A wait of more than <paramref name="min"/> and at most <paramref name="max"/> hundredths of a second, ten seconds at most.</summary>
    public static RoutineWait GetRandomFloat(int min, int max)
    {
        if (!USING_CACHES)
            return Waits.Seconds(0.1f);

        Init();
        return Get(floatTime[Math.Clamp(Rng.Range(min, max), 0, FLOAT_SIZE - 1)]);
    }

    /// <summary>Makes the waits that <see cref="GetRandomFloat"/> chooses from.</summary>
    public static void Init()
    {
        for (var seconds = 0.01f; floatTime.Count < FLOAT_SIZE; seconds += 0.01f)
        {
            floatTime.Add(seconds);
            Get(seconds);
        }
    }
}
