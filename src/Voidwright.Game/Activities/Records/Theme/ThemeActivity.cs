using System.Globalization;
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>One reward of the theme pass: one level on one track.</summary>
public sealed class ThemeActivity : ActivityRow
{
    public string? ThemeActivityDesignID;
    public string? Title;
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

    /// <summary>"0" the regular track, "1" the special one.</summary>
    public string? VipType;
}
