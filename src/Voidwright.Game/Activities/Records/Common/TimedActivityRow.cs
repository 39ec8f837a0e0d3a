using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A row that runs for a window of its own, read once when its texts are set.</summary>
public abstract class TimedActivityRow : ActivityRow
{
    private string? availableFrom;
    private string? availableTo;

    public string? AvailableFrom
    {
        get => availableFrom;
        set => _availableFrom = ActivityDates.Read(availableFrom = value);
    }

    public string? AvailableTo
    {
        get => availableTo;
        set => _availableTo = ActivityDates.Read(availableTo = value);
    }

    [JsonIgnore]
    public DateTime _availableFrom { get; private set; } = Configuration.OriginDate;

    [JsonIgnore]
    public DateTime _availableTo { get; private set; } = Configuration.OriginDate;

    [JsonIgnore]
    public bool HasStarted => _availableFrom < SharedManager.CurrentTime();

    [JsonIgnore]
    public bool HasExpired => SharedManager.CurrentTime() > _availableTo;
}
