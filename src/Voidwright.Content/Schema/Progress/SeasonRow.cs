/*
 * Describes a season: its texts, dates, reward lists and artwork. Its tiers and tasks are not held
 * here: RewardRow and TaskRow point back through SeasonDesignId, so removing a season leaves their
 * ids without a row.
 */
namespace Voidwright.Content;

/// <summary>A season of the pass.</summary>
[Table("SeasonDesigns", "SeasonDesign")]
public sealed record SeasonRow : Row
{
    public required string SeasonName { get; init; }
    public string SubTitle { get; init; } = "";
    public string SeasonDescription { get; init; } = "";
    public string PrologueDescription { get; init; } = "";
    /// <summary>
    /// Opens the season that EndDate closes; a row that sets neither spans Dates.Always to
    /// Dates.Never.
    /// </summary>
    public DateTime FromDate { get; init; } = Dates.Always;
    public DateTime EndDate { get; init; } = Dates.Never;

    [RequirementText]
    public string RequirementString { get; init; } = "";

    [RewardText]
    public string RewardString { get; init; } = "";

    [RewardText]
    public string PremiumRewardString { get; init; } = "";

    [RewardText]
    public string RepeatRewardString { get; init; } = "";

    /// <summary>
    /// An unset picture has a null key and gives id 0; a named one without a fixed id hashes to
    /// 10,000,000 or above.
    /// </summary>
    public SpriteRef IconSpriteId { get; init; }
    public SpriteRef BackgroundSpriteId { get; init; }
    public SpriteRef SeasonSpriteId { get; init; }
    public SpriteRef TitleSpriteId { get; init; }
    public SpriteRef SubtitleSpriteId { get; init; }
    public SpriteRef CloseButtonSpriteId { get; init; }
    public SpriteRef ButtonSpriteId { get; init; }
    public SpriteRef TextFrameSpriteId { get; init; }
    public SpriteRef BannerSpriteId { get; init; }
    public SpriteRef BannerBackgroundSpriteId { get; init; }
    public Metadata Metadata { get; init; } = [];
}
