/*
 * Holds offers and VIP ranks in one table, told apart by PromotionType. The product, reward, date
 * and artwork columns describe what is sold and how it is shown, and the percentage columns carry
 * bonuses and discounts. A promotion can require another row of the same table.
 */
namespace Voidwright.Content;

/// <summary>An offer, or a VIP rank.</summary>
[Table("PromotionDesigns", "PromotionDesign")]
public sealed record PromotionRow : Row
{
    public required string Name { get; init; }
    public string Title { get; init; } = "";
    public string SubTitle { get; init; } = "";
    public string Description { get; init; } = "";
    public PromotionType PromotionType { get; init; } = PromotionType.Offer;
    /// <summary>
    /// Matched as text with the ProductKey of the product tables; the Refers marker covers ids, so
    /// it is not used here.
    /// </summary>
    public string ProductKey { get; init; } = "";
    public string PackId { get; init; } = "";

    [RewardText]
    public string RewardString { get; init; } = "";

    [RequirementText]
    public string RequirementString { get; init; } = "";

    /// <summary>
    /// 0 when no earlier promotion is needed.
    /// </summary>
    [Refers(typeof(PromotionRow))]
    public int RequiredPromotionDesignId { get; init; }

    public DateTime FromDate { get; init; } = Dates.Always;
    public DateTime ToDate { get; init; } = Dates.Never;
    /// <summary>
    /// Paired with AvailableForDays: at the defaults of 1 and 1 the offer lasts as long as its
    /// cycle, which leaves no gap.
    /// </summary>
    public int AvailableEveryXDays { get; init; } = 1;
    public int AvailableForDays { get; init; } = 1;

    /// <summary>1 shows the offer full screen.</summary>
    public int Flags { get; init; }

    public int OrderIndex { get; init; }
    /// <summary>
    /// This and the figures down to ExtraCrewDraws start at 0, so a plain offer can omit them.
    /// </summary>
    public int GlintBonusPercentage { get; init; }
    public int XPBonusPercentage { get; init; }
    public int ResourceConversionDiscountPercentage { get; init; }
    public int SpeedUpDiscountPercentage { get; init; }
    public int RewardStoreDiscountPercentage { get; init; }
    public int ExtraCrewDraws { get; init; }
    public SpriteRef IconSpriteId { get; init; }
    public SpriteRef SpriteId { get; init; }
    public SpriteRef BackgroundSpriteId { get; init; }
    public SpriteRef TitleSpriteId { get; init; }
    public SpriteRef CloseButtonSpriteId { get; init; }
    public SpriteRef ButtonSpriteId { get; init; }
    public SpriteRef BonusFrameSpriteId { get; init; }
    public SpriteRef PurchaseSpriteId { get; init; }
}
