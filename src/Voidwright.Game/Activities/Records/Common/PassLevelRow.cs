using System.Globalization;
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>One reward of an activity's pass: one level on one track, reached with so much experience.</summary>
public abstract class PassLevelRow : ActivityRow
{
    public string? Title;

    /// <summary>"0" the regular track, "1" the special one.</summary>
    public string? VipType;
    public string? RequirementExp;
    public string? FromDate;
    public string? ToDate;

    [JsonIgnore]
    public int GetReqExp =>
        int.TryParse(RequirementExp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var exp) ? exp : 0;

    [JsonIgnore]
    public DateTime _fromDate => ActivityDates.Read(FromDate);

    [JsonIgnore]
    public DateTime _toDate => ActivityDates.Read(ToDate);
}
