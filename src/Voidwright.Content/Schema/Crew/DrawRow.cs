namespace Voidwright.Content;

/// <summary>A way to hire random crew.</summary>
[Table("DrawDesigns", "DrawDesign")]
public sealed record DrawRow : Row
{
    public required string DrawName { get; init; }
    public string DrawType { get; init; } = "Character";
    public int OrderIndex { get; init; }

    [RewardText]
    public string Cost { get; init; } = "";

    /// <summary>Compounds for each crew member owned of the lowest rarity or above.</summary>
    public int CostPercentageIncrease { get; init; }

    /// <summary>The cap on the price, in percent of the base price.</summary>
    public int MaxCostPercentageIncrease { get; init; } = 100;

    public int MinCrewRarity { get; init; }
    public int MaxCrewRarity { get; init; }
    public int MinCrewsDrawn { get; init; } = 1;
    public int MaxCrewsDrawn { get; init; } = 1;
    public int BonusIncrease { get; init; }
    public int MinItems { get; init; }
    public int MaxItems { get; init; }

    [Refers(typeof(ResearchRow))]
    public int RequiredResearchDesignId { get; init; }

    public SpriteRef DrawSpriteId { get; init; }
    public SpriteRef BackgroundSpriteId { get; init; }
}
