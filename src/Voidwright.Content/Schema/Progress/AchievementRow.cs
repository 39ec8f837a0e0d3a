/*
 * Defines an achievement step as one table row: what to reach, how much of it, and the reward.
 * Steps link to one another by ids within this same table, so the order of a chain lives in the
 * data and not in object references.
 */
namespace Voidwright.Content;

/// <summary>One step of a chain of achievements.</summary>
[Table("AchievementDesigns", "AchievementDesign")]
public sealed record AchievementRow : Row
{
    public required string AchievementTitle { get; init; }
    public string AchievementDescription { get; init; } = "";
    public string AchievementKey { get; init; } = "";
    public AchievementType AchievementType { get; init; }
    public int AchievementGoal { get; init; }

    [RewardText]
    public string RewardString { get; init; } = "";

    [Refers(typeof(AchievementRow))]
    public int RootAchievementDesignId { get; init; }

    /// <summary>
    /// 0 when the step has no parent; otherwise the id must exist in this table.
    /// </summary>
    [Refers(typeof(AchievementRow))]
    public int ParentAchievementDesignId { get; init; }

    public GuideType GuideType { get; init; }
    public int GuideArgument { get; init; }
    public bool IsHidden { get; init; }
    public int OrderIndex { get; init; }
    public SpriteRef SpriteId { get; init; }
}
