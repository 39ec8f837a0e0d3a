/*
 * Parses each window text once, as it is assigned, and keeps the date beside it, so the two flags
 * only compare stored dates with the shared clock.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A row that runs for a window of its own, read once when its texts are set.</summary>
public abstract class TimedActivityRow : ActivityRow
{
    private string? _availableFromString;
    private string? _availableToString;

    public string? AvailableFrom
    {
        get => _availableFromString;
        set => _availableFrom = ActivityDates.Read(_availableFromString = value);
    }

    public string? AvailableTo
    {
        get => _availableToString;
        set => _availableTo = ActivityDates.Read(_availableToString = value);
    }

    /// <summary>
    /// Stays at the origin date until AvailableFrom is assigned, as only that setter writes it.
    /// </summary>
    [JsonIgnore]
    public DateTime _availableFrom { get; private set; } = Configuration.OriginDate;

    [JsonIgnore]
    public DateTime _availableTo { get; private set; } = Configuration.OriginDate;

    [JsonIgnore]
    public bool HasStarted => _availableFrom < SharedManager.CurrentTime();

    /// <summary>
    /// The comparison is strict, so a row is not yet expired at the exact end time.
    /// </summary>
    [JsonIgnore]
    public bool HasExpired => SharedManager.CurrentTime() > _availableTo;
}
