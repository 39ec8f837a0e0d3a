/*
 * Reads a veteran's achievement progress, completes one more research and reads it again, to show
 * that research alone moves.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class AchievementLogTests : ServerTest
{
    [Fact]
    public void Each_kind_of_achievement_measures_the_captain_and_research_moves_when_one_more_is_completed()
    {
        var player = SignIn(SeededCaptains.Veteran());
        // Refreshes the log before reading it, so the records reflect the captain as they now
        // stand. Records are grouped by design, designs without a goal are dropped, and each kind
        // keeps the highest progress of its ranks.
        Dictionary<AchievementType, int> Progress() =>
            Controls.Edit(
                player.Id,
                captain =>
                {
                    captain.State<AchievementLog>().Refresh(captain);
                    return captain
                        .State<AchievementLog>()
                        .Records.GroupBy(record => Designs.Get<AchievementRow>(record.AchievementDesignId))
                        .Where(ranks => ranks.Key.AchievementGoal > 0)
                        .GroupBy(ranks => ranks.Key.AchievementType)
                        .ToDictionary(
                            kind => kind.Key,
                            kind => kind.Max(ranks => ranks.Max(record => record.ProgressValue))
                        );
                }
            );

        var ship = player.Ship;
        var before = Progress();
        var completed = ship.Researches.Count(research => research.ResearchState == ResearchState.Completed);
        // Progress stops at the kind's highest goal: with 60 completed and a top goal of 50, it
        // reads 50.
        Assert.Equal(Math.Min(completed, Goal(AchievementType.Research)), before[AchievementType.Research]);
        Assert.Equal(Math.Min(player.Captain.Trophy, Goal(AchievementType.League)), before[AchievementType.League]);

        var next = Designs.All<ResearchRow>().First(design => !ship.HasResearched(design.Id));
        player.Edit(captain => captain.Ship.CompleteResearch(next));
        var after = Progress();

        Assert.Equal(Math.Min(completed + 1, Goal(AchievementType.Research)), after[AchievementType.Research]);
        // The pairs are compared in sequence, so the second refresh must keep the order of the
        // kinds as well as their values.
        Assert.Equal(
            before.Where(kind => kind.Key != AchievementType.Research),
            after.Where(kind => kind.Key != AchievementType.Research)
        );
    }

    private static int Goal(AchievementType kind) =>
        Designs.All<AchievementRow>().Where(row => row.AchievementType == kind).Max(row => row.AchievementGoal);
}
