using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The header of every activity design set: what the activity is, where it belongs and when it runs.</summary>
public class ActivityProfile : VWJsonObject
{
    /// <summary>The only "Code" with which an activity is on.</summary>
    public const int Accepted = 1;

    public string? Title;

    /// <summary>1 when the activity is on; a set with any other code is not shown.</summary>
    public int Code;

    /// <summary>The category, a <see cref="ChinaActivityType"/>.</summary>
    public int enumType;

    /// <summary>The activity, an <see cref="ActivityID"/>.</summary>
    public int activityId;

    public string? IconSpriteId;

    /// <summary>Where the activity's tab stands in its window, ascending.</summary>
    public int orderIndex = 1;

    public string? FromDate;
    public string? ToDate;

    /// <summary>When the client last accepted this set, in UTC; sets that are fetched only at loading keep none.</summary>
    [JsonIgnore]
    public DateTime _lastRequestTime;

    [JsonIgnore]
    public DateTime _fromDate => ActivityDates.Read(FromDate);

    [JsonIgnore]
    public DateTime _toDate => ActivityDates.Read(ToDate);
}
