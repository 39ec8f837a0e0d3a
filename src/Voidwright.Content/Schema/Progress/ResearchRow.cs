/*
 * Describes a research step: its cost and time, what must be met first, and who may see it. Steps
 * link by ids within this table, and a ShipRow can require a step through its own
 * RequiredResearchDesignId.
 */
namespace Voidwright.Content;

/// <summary>One step of a chain of research.</summary>
[Table("ResearchDesigns", "ResearchDesign")]
public sealed record ResearchRow : Row
{
    public required string ResearchName { get; init; }
    public string ResearchDescription { get; init; } = "";
    public ResearchDesignType ResearchDesignType { get; init; }

    /// <summary>What the step grants; it also orders the steps of a chain.</summary>
    public int Argument { get; init; }

    [Refers(typeof(ResearchRow))]
    public int RootResearchDesignId { get; init; }

    [Refers(typeof(ResearchRow))]
    public int RequiredResearchDesignId { get; init; }

    [Refers(typeof(ItemRow))]
    public int RequiredItemDesignId { get; init; }

    public int RequiredLabLevel { get; init; } = 1;
    public int GasCost { get; init; }
    public int GlintCost { get; init; }

    /// <summary>In seconds.</summary>
    public int ResearchTime { get; init; }

    /// <summary>
    /// Bits that combine: Captains (1) and Starbases (2) together make Both (3).
    /// </summary>
    public Availability AvailabilityMask { get; init; } = Availability.Captains;
    /// <summary>
    /// Takes one value, not a combination: HideWhenNotSatisfied (1) with ShowWhenNotSatisfied (2)
    /// would give 3, which is AlwaysShow.
    /// </summary>
    public VisibilityFlags VisibilityFlags { get; init; } = VisibilityFlags.AlwaysShow;
    public SpriteRef LogoSpriteId { get; init; }
    public SpriteRef ImageSpriteId { get; init; }
}
