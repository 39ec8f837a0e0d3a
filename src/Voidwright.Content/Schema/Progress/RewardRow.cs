/*
 * Holds season-pass tiers and shop offers in one table, with RewardType saying where a row is
 * offered. A tier names its SeasonRow by id and carries a tier index, while the price, quantity
 * and date columns limit an offer.
 */
namespace Voidwright.Content;

/// <summary>A tier of a season pass, or an offer of a reward shop.</summary>
[Table("RewardDesigns", "RewardDesign")]
public sealed record RewardRow : Row
{
    public required string RewardName { get; init; }
    public string RewardDescription { get; init; } = "";
    public RewardType RewardType { get; init; }

    [RewardText]
    public string ArgumentString { get; init; } = "";

    public string PriceString { get; init; } = "";

    [RequirementText]
    public string RequirementString { get; init; } = "";

    public int AvailableQuantity { get; init; }
    public int MaxPerUser { get; init; }
    public DateTime AvailableFrom { get; init; } = Dates.Always;
    public DateTime AvailableTo { get; init; } = Dates.Never;
    public int AvailableEveryXDays { get; init; }

    /// <summary>
    /// 0 for an offer outside the seasons.
    /// </summary>
    [Refers(typeof(SeasonRow))]
    public int SeasonDesignId { get; init; }

    public int BattlePassTierIndex { get; init; }
    public int OrderIndex { get; init; }
    public int Grids { get; init; } = 1;
    public int Flags { get; init; }
    public SpriteRef SpriteId { get; init; }
    public SpriteRef BackgroundSpriteId { get; init; }
    /// <summary>
    /// Record equality compares this dictionary by reference, so two rows built separately with the
    /// same columns are unequal, and a copy made using "with" shares the dictionary.
    /// </summary>
    public Metadata Metadata { get; init; } = [];
}
