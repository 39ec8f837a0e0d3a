namespace Voidwright.Content;

/// <summary>A step of a mission. An instant mission holds its own; the others' are rows of the catalog.</summary>
[Table("MissionEvents", "MissionEvent", Nested = true)]
public sealed record MissionEventRow : Row
{
    [Refers(typeof(MissionRow))]
    public int MissionDesignId { get; init; }

    public int ParentMissionEventId { get; init; }
    public MissionEventType MissionEventType { get; init; }
    public string Title { get; init; } = "";

    /// <summary>Pages joined with "|", as is the end's.</summary>
    public string StartDescription { get; init; } = "";

    public string EndDescription { get; init; } = "";

    /// <summary>An adventure's enemies and wave count, or a vote's situation.</summary>
    public string EventXmlString { get; init; } = "";

    public int PercentWeight { get; init; } = 100;
    public int TimeLimit { get; init; }
    public bool IsSinglePlay { get; init; }
    public int Flags { get; init; }
    public int ShipId { get; init; }

    /// <summary>With negative amounts, what an instant mission's outcome takes away.</summary>
    [RewardText(MayTake = true)]
    public string RewardString { get; init; } = "";

    [RewardText]
    public string CostString { get; init; } = "";

    [RequirementText]
    public string RequirementString { get; init; } = "";

    [Refers(typeof(BackgroundRow))]
    public int BackgroundId { get; init; }

    public SpriteRef BackgroundSpriteId { get; init; }
    public AnimationRef StartAnimationId { get; init; }
    public AnimationRef EndAnimationId { get; init; }
}
