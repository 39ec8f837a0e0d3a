using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The price of one kind of draw, and what it buys along with it.</summary>
public sealed class StarrySkyTreasureLotteryConsumptionDesign : ActivityRow
{
    public string? PrizeWheelConsumeDesignID;
    public string? GlintPrice;

    /// <summary>"1" a single draw, "10" ten.</summary>
    public string? Rounds;
    public string? AvailableFrom;
    public string? AvailableTo;

    [JsonIgnore]
    public DateTime _fromDate => ActivityDates.Read(AvailableFrom);

    [JsonIgnore]
    public DateTime _toDate => ActivityDates.Read(AvailableTo);

    [JsonIgnore]
    public override IEnumerable<SpriteDesign?> ShownSprites => [];
}
