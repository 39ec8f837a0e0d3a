namespace Voidwright.LocalServer;

/// <summary>One captain's galaxy: where they have been, and the markers that only they see.</summary>
public sealed class StarChart
{
    public List<UserStarSystem> Systems { get; } = [];
    public List<StarSystemMarker> Markers { get; } = [];

    /// <summary>By generator, the number of the interval in which it last made a marker.</summary>
    public Dictionary<int, long> LastIntervals { get; } = [];

    public UserStarSystem? RecordOf(int starSystemId) => Systems.Find(record => record.StarSystemId == starSystemId);
}
