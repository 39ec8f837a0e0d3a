/*
 * Checks which record the AchievementManager reports as active for each chain of achievements.
 * Five designs in three chains are loaded first, then the player's records are parsed against
 * them, and the resulting ids are compared in order.
 */
namespace Voidwright.Game.Tests;

public sealed class AchievementChainTests : GameTest
{
    [Fact]
    public void The_active_step_of_a_chain_is_taken_where_the_walk_by_design_id_leaves_it()
    {
        var achievements = AchievementManager.Instance;
        // Chain 1 is split by chain 2 in design-id order; chain 4 is wholly collected.
        achievements.ReadFromContainer(
            new()
            {
                achievementDesigns =
                [
                    Design(1, root: 1, order: 1),
                    Design(2, root: 2, order: 2),
                    Design(3, root: 1, order: 3),
                    Design(4, root: 4, order: 4),
                    Design(5, root: 4, order: 5),
                ],
            }
        );
        // The records come out of design order, and each id is its design's plus 10, so the result
        // cannot simply follow the reply.
        achievements.ParseAchievements(
            """
            <Achievements>
              <Achievement AchievementId="15" AchievementDesignId="5" Collected="true" />
              <Achievement AchievementId="13" AchievementDesignId="3" Collected="false" />
              <Achievement AchievementId="12" AchievementDesignId="2" Collected="false" />
              <Achievement AchievementId="11" AchievementDesignId="1" Collected="true" />
              <Achievement AchievementId="14" AchievementDesignId="4" Collected="true" />
            </Achievements>
            """
        );

        // Chain 1 gives record 11 although design 3 is still open, because design 2 stands between
        // its steps; the finished chain 4 gives its last step, 15.
        Assert.Equal([12, 11, 15], achievements.GetActiveAchievements().Select(record => record.AchievementId));
    }

    /// <summary>
    /// A step that is not the root names the root as its parent, which is right for chains of two
    /// steps at most.
    /// </summary>
    private static AchievementDesign Design(int id, int root, int order) =>
        new()
        {
            AchievementDesignId = id,
            RootAchievementDesignId = root,
            ParentAchievementDesignId = id == root ? 0 : root,
            OrderIndex = order,
        };
}
