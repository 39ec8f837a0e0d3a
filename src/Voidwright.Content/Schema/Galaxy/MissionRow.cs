/*
 * Describes a mission: its story, its place on the map, and the limits on who may play it, when
 * and how often. The steps are MissionEventRow records: an instant mission holds them in
 * InstantMissionEvents, while those of other missions are catalog rows that point back through
 * MissionDesignId.
 */
namespace Voidwright.Content;

/// <summary>A mission.</summary>
[Table("MissionDesigns", "MissionDesign")]
public sealed record MissionRow : Row
{
    public required string MissionTitle { get; init; }
    public string MissionDescription { get; init; } = "";

    /// <summary>The story's pages, joined with "|".</summary>
    public string StoryDescription { get; init; } = "";

    public MissionDesignType MissionDesignType { get; init; } = MissionDesignType.Single;
    /// <summary>
    /// Published by default, so an unfinished mission must be marked as Draft explicitly.
    /// </summary>
    public MissionDesignStatus MissionDesignStatus { get; init; } = MissionDesignStatus.Published;
    public MissionFlags Flags { get; init; }

    /// <summary>
    /// Refers to this same table, so missions can be chained by naming the one that comes before.
    /// </summary>
    [Refers(typeof(MissionRow))]
    public int RequiredMissionDesignId { get; init; }

    /// <summary>
    /// Requirement text, marked like the RequirementString of other rows despite its different
    /// name.
    /// </summary>
    [RequirementText]
    public string Condition { get; init; } = "";

    public int MinShipLevel { get; init; } = 1;
    public int MaxShipLevel { get; init; } = 99;
    public int MaxAttemptsPerDay { get; init; }
    public bool IsSinglePlay { get; init; }
    public DateTime AvailableFrom { get; init; } = Dates.Always;
    public DateTime AvailableTo { get; init; } = Dates.Never;
    public int AvailableEveryXDays { get; init; }
    public int Chance { get; init; }
    public int Weight { get; init; }
    public int MinDurationSinceLastEvent { get; init; }

    [Refers(typeof(StarSystemRow))]
    public int StarSystemId { get; init; }

    public int ExplorationPercentage { get; init; }
    public SpriteRef BackgroundSpriteId { get; init; }
    public AnimationRef StoryAnimationId { get; init; }
    public Metadata Metadata { get; init; } = [];
    public IReadOnlyList<MissionEventRow> InstantMissionEvents { get; init; } = [];
}
