using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A reward for buying on a number of different days.</summary>
public sealed class ContinuePurchaseDesign : ActivityRow
{
    public string? ContinuePurchaseDesignId;
    public string? PurchaseFrom;
    public string? PurchaseTo;

    [JsonIgnore]
    public DateTime _fromDate => ActivityDates.Read(PurchaseFrom);

    [JsonIgnore]
    public DateTime _toDate => ActivityDates.Read(PurchaseTo);
    public int days;
    public int round;

    /// <summary>The steps show only their rewards, so only those are fetched with the assets.</summary>
    [JsonIgnore]
    public override IEnumerable<SpriteDesign?> ShownSprites => [];
}
