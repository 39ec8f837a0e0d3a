using System.Globalization;
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>One reward of the novice pass: one level on one track.</summary>
public sealed class NovicePassesItem : ActivityRow
{
    public string? Reg7BaoDianDesignID;
    public string? Title;

    /// <summary>"0" the regular track, "1" the special one.</summary>
    public string? VipType;
    public string? RequirementExp;

    [JsonIgnore]
    public int GetReqExp =>
        int.TryParse(RequirementExp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var exp) ? exp : 0;
    public string? FromDate;
    public string? ToDate;

    [JsonIgnore]
    public DateTime _fromDate => ActivityDates.Read(FromDate);

    [JsonIgnore]
    public DateTime _toDate => ActivityDates.Read(ToDate);
}
