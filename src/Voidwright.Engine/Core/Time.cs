namespace Voidwright.Engine;

/// <summary>The frame clock and the calendar clock.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this long, so that a stall does not make things leap.</summary>
    public const float LongestFrame = 1f / 3;
    public const float FixedDelta = 0.02f;
    public const int DefaultFrameRate = 60;

    private static double elapsed;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    /// <summary>The speed of scaled time; 0 pauses it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Frames a second that the host aims for. Zero or less means the default.</summary>
    public static int TargetFrameRate
    {
        get;
        set => field = value > 0 ? value : DefaultFrameRate;
    } = DefaultFrameRate;

    /// <summary>Scaled seconds since the last frame.</summary>
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Elapsed => (float)elapsed;

    /// <summary>Seconds since the engine started, neither scaled nor capped.</summary>
    public static float RealElapsed => (float)PreciseRealElapsed;

    internal static double PreciseElapsed => elapsed;
    internal static double PreciseRealElapsed { get; private set; }

    internal static void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = MathF.Min(seconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        elapsed += Delta;
        PreciseRealElapsed += seconds;
    }

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        Scale = 1;
        TargetFrameRate = DefaultFrameRate;
        Delta = UnscaledDelta = FrameCount = 0;
        elapsed = PreciseRealElapsed = 0;
    }
}
