namespace Voidwright.Content;

/// <summary>How many more rooms of a root design may be owned from a ship level on.</summary>
[Table("RoomDesignPurchases", "RoomDesignPurchase")]
public sealed record RoomPurchaseRow : Row
{
    [Refers(typeof(RoomRow))]
    public int RoomDesignId { get; init; }

    public int Level { get; init; }
    public int Quantity { get; init; } = 1;
    public Availability AvailabilityMask { get; init; } = Availability.Captains;

    [RequirementText]
    public string RequirementString { get; init; } = "";
}
