/*
 * Describes how markers come to the galaxy map: how often, how many, where they stand or travel,
 * what they cost and what they give. One row serves several kinds of marker, so some fields matter
 * only to one MarkerType, such as the work time of a mine or the offers of a merchant.
 * MissionEventRow and others hold their costs and rewards in the same text form.
 */
namespace Voidwright.Content;

/// <summary>A rule that puts markers on the galaxy map at intervals.</summary>
[Table("StarSystemMarkerGenerators", "StarSystemMarkerGenerator")]
public sealed record MarkerGeneratorRow : Row
{
    public required string Name { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public MarkerType MarkerType { get; init; }
    /// <summary>
    /// A plain number without [Refers], unlike the mission id at the end of this row, which names
    /// its table.
    /// </summary>
    public int MarkerDesignId { get; init; }
    public int MarkerFlags { get; init; }
    public int GenerationFlags { get; init; }
    public int BehaviorFlags { get; init; }

    /// <summary>In seconds, as are the durations.</summary>
    public int GenerationInterval { get; init; } = 3600;

    public int NumberOfMarkers { get; init; } = 1;
    public int MaxActiveMarkers { get; init; } = 1;
    public int MarkerDuration { get; init; }
    /// <summary>
    /// With both dates left alone the window is always open; a limited event sets its own.
    /// </summary>
    public DateTime StartDate { get; init; } = Dates.Always;
    public DateTime EndDate { get; init; } = Dates.Never;
    public CostType CostType { get; init; } = CostType.None;

    [RewardText]
    public string CostString { get; init; } = "";

    /// <summary>
    /// For a merchant, each reward is paired with the cost in the same place in CostString, so an
    /// entry added, removed or moved in one text needs the same change in the other.
    /// </summary>
    [RewardText]
    public string RewardString { get; init; } = "";

    [RequirementText]
    public string RequirementString { get; init; } = "";

    [RequirementText]
    public string MarkerRequirementString { get; init; } = "";

    /// <summary>
    /// Together with the value of 1 below, the default work is a single win. A marker counted in Hp
    /// needs both fields set, or its goal stays at 1.
    /// </summary>
    public CompletionValueType CompletionValueType { get; init; } = CompletionValueType.Wins;
    public int CompletionOriginalValue { get; init; } = 1;
    public MovementType MovementType { get; init; }
    public int TravelTimeMultiplier { get; init; } = 100;
    public int TravelDuration { get; init; }
    public int TravelCoolDownTime { get; init; }
    public DateTime TravelStartDate { get; init; } = Dates.Always;

    /// <summary>
    /// This id and the four after it refer to star systems, and each is 0 when left unset.
    /// </summary>
    [Refers(typeof(StarSystemRow))]
    public int StarSystemId { get; init; }

    [Refers(typeof(StarSystemRow))]
    public int FromStarSystemId { get; init; }

    [Refers(typeof(StarSystemRow))]
    public int NextStarSystemId { get; init; }

    [Refers(typeof(StarSystemRow))]
    public int OriginStarSystemId { get; init; }

    [Refers(typeof(StarSystemRow))]
    public int OriginNextStarSystemId { get; init; }

    /// <summary>
    /// Records compare a list held as an array by reference, so two rows with equal ids in separate
    /// arrays are not equal.
    /// </summary>
    public IReadOnlyList<int> ShipIds { get; init; } = [];
    public int NumberOfShips { get; init; } = 1;
    public string ShipTags { get; init; } = "";
    public string Tags { get; init; } = "";
    public string Slots { get; init; } = "";
    public SpriteRef SpriteId { get; init; }
    public Metadata Metadata { get; init; } = [];

    /// <summary>How long a mine takes to dig.</summary>
    [Unsent]
    public int WorkSeconds { get; init; }

    /// <summary>How many of its rewards, each with the cost in the same place, a merchant shows at a time.</summary>
    [Unsent]
    public int OffersAtOnce { get; init; }

    /// <summary>The mission that an objective marker points to.</summary>
    [Unsent, Refers(typeof(MissionRow))]
    public int MissionDesignId { get; init; }
}
