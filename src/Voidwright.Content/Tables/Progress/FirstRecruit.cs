/*
 * Yields a single achievement, for recruiting one crew member, with ten Glint as its reward.
 */
namespace Voidwright.Content;

/// <summary>The achievement that the tutorial has a new captain collect.</summary>
internal sealed class FirstRecruit : ITableSource
{
    public const int AchievementId = 7;

    public IEnumerable<Row> Rows() =>
        [
            new AchievementRow
            {
                // The row names itself as its root and sets no parent, so it stands as a chain of
                // one step. The goal of 1 has to agree with "first" in the description.
                Id = AchievementId,
                RootAchievementDesignId = AchievementId,
                AchievementKey = "crew1",
                AchievementTitle = "Someone to Blame",
                AchievementDescription = "Recruit your first crew member.",
                AchievementType = AchievementType.Crew,
                AchievementGoal = 1,
                GuideType = GuideType.BuyCharacter,
                RewardString = "glint:10",
                SpriteId = new("achievement.crew", 24, 24),
            },
        ];
}
