namespace Voidwright.Desktop;

/// <summary>Works out how long to rest between frames, so that they come at the target rate.</summary>
internal sealed class FramePacer(TimeProvider clock)
{
    private readonly long origin = clock.GetTimestamp();
    private TimeSpan lastStart;
    private TimeSpan due;

    private TimeSpan Now => clock.GetElapsedTime(origin);

    /// <summary>Marks a frame's start and returns the seconds since the one before.</summary>
    public float BeginFrame()
    {
        var previous = lastStart;
        lastStart = Now;
        return (float)(lastStart - previous).TotalSeconds;
    }

    /// <summary>The time until the next frame is due. Oversleeping is made up for; a slow frame is not.</summary>
    public TimeSpan Rest(int framesPerSecond)
    {
        var now = Now;
        due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        if (due < now)
            due = now;
        return due - now;
    }
}
