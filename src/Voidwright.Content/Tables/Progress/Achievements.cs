/*
 * Flattens a table of achievement chains into rows, one for each step. The table, Chains, holds
 * what the steps of a chain share, and Rows works out the links between steps from their positions
 * in it. The order of the table therefore carries meaning: the place of a chain becomes its
 * OrderIndex, and the place of a step decides its parent. Some ids come from FixedAchievements and
 * the rest are written in place, and the two kinds must not collide.
 */
using Voidwright.Protocol;

namespace Voidwright.Content;

/// <summary>The chains of achievements. The steps of some send the guide arrow to the right button.</summary>
internal sealed class Achievements : ITableSource
{
    /// <summary>The tutorial has a new captain collect this one.</summary>
    private const int FirstRecruit = 7;

    /// <summary>
    /// Each step reads as id, title, goal and Glint, with goals rising along the chain. One
    /// description serves a whole chain, so a step that needs other words needs a chain of its own.
    /// That is how Driller comes to have two: "Build an Ore Drill." stands alone, and the upgrades
    /// to levels 3 and 5 form a second chain with its own root, whose first step has no parent.
    /// </summary>
    private static readonly Chain[] Chains =
    [
        new(
            AchievementType.Crew,
            "crew",
            "Have {0} crew aboard.",
            GuideType.BuyCharacter,
            [(FirstRecruit, "Someone to Blame", 2, 10), (8, "A Full Watch", 5, 15), (9, "Standing Room Only", 10, 40)]
        ),
        new(
            AchievementType.Architect,
            "ship",
            "Upgrade your ship to level {0}.",
            GuideType.BuyShip,
            [(4, "Room to Swing a Cat", 2, 10), (5, "A Proper Ship", 4, 40), (6, "Blots Out the Sun", 6, 120)]
        ),
        new(
            AchievementType.Driller,
            "drill",
            "Build an Ore Drill.",
            GuideType.None,
            [(FixedAchievements.Drills, "Rock Bottom", 1, 5)]
        ),
        new(
            AchievementType.Driller,
            "drill",
            "Upgrade an Ore Drill to level {0}.",
            GuideType.None,
            [
                (FixedAchievements.BetterDrill, "Deeper Still", 3, 20),
                (FixedAchievements.BestDrill, "Out the Other Side", 5, 50),
            ]
        ),
        new(
            AchievementType.Mining,
            "hold",
            "Have a Mineral Hold of level {0}.",
            GuideType.None,
            [(1, "Pockets", 1, 5), (2, "Deep Pockets", 3, 20), (3, "Ballast", 5, 50)]
        ),
        new(
            AchievementType.Economy,
            "gas",
            "Build a Gas Scoop.",
            GuideType.None,
            [(FixedAchievements.GasScoops, "Breathe In", 1, 5)]
        ),
        new(
            AchievementType.Offence,
            "battle",
            "Win {0} battles against other captains.",
            GuideType.PVP,
            [(10, "Right of Way", 3, 10), (11, "Known in These Lanes", 25, 40), (12, "They Cross the Street", 100, 150)]
        ),
        new(
            AchievementType.League,
            "trophy",
            "Hold {0} trophies.",
            GuideType.None,
            [(13, "A Small Light", 100, 15), (14, "Seen from Afar", 600, 50), (15, "Steer by Me", 2000, 150)]
        ),
        new(
            AchievementType.Alliance,
            "fleet",
            "Join a fleet.",
            GuideType.None,
            [(FixedAchievements.JoinAFleet, "Good Company", 1, 20)]
        ),
        new(
            AchievementType.Research,
            "research",
            "Complete {0} researches.",
            GuideType.None,
            [(30, "What Does This Do?", 2, 10), (31, "Eyebrows Grow Back", 15, 60)]
        ),
        new(
            AchievementType.AI,
            "orders",
            "Have a Command Center of level {0}.",
            GuideType.None,
            [(32, "Standing Orders", 1, 10), (33, "It Flies Itself", 3, 50)]
        ),
        new(
            AchievementType.Explorer,
            "galaxy",
            "Explore {0} star systems.",
            GuideType.None,
            [(34, "Next Door", 2, 10), (35, "Off the Chart", 6, 40), (36, "Every Lamp Lit", 12, 120)]
        ),
        new(
            AchievementType.Admiral,
            "medal",
            "Meet {0} different crew.",
            GuideType.None,
            [(37, "Good with Names", 8, 20), (38, "Knows Everybody", 24, 100)]
        ),
    ];

    /// <summary>
    /// The first step is its own root and has parent 0; each later step points to the one before
    /// it. In the crew chain, step 8 gets root 7, parent 7, key "crew8", the text "Have 5 crew
    /// aboard." and the reward "glint:15", and step 9 gets root 7 and parent 8. Steps of one chain
    /// share an OrderIndex. The two drill chains share a picture, yet their keys differ because the
    /// step's id is part of the key. A chain without steps would yield no rows.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        Chains.SelectMany(
            (chain, order) =>
                chain.Steps.Select(
                    (step, index) =>
                        new AchievementRow
                        {
                            Id = step.Id,
                            RootAchievementDesignId = chain.Steps[0].Id,
                            ParentAchievementDesignId = index == 0 ? 0 : chain.Steps[index - 1].Id,
                            AchievementKey = $"{chain.Picture}{step.Id}",
                            AchievementTitle = step.Title,
                            AchievementDescription = string.Format(chain.Description, step.Goal),
                            AchievementType = chain.Type,
                            AchievementGoal = step.Goal,
                            GuideType = chain.Guide,
                            RewardString = $"glint:{step.Glint}",
                            OrderIndex = order,
                            SpriteId = new($"badge.{chain.Picture}", 24, 24),
                        }
                )
        );

    /// <summary>
    /// Description goes through string.Format with the goal as its only argument, so {0} is the one
    /// placeholder it may use, and a literal brace would have to be doubled. A text without a
    /// placeholder comes out unchanged. Picture serves both as the start of the key and as the name
    /// of the badge sprite.
    /// </summary>
    private sealed record Chain(
        AchievementType Type,
        string Picture,
        string Description,
        GuideType Guide,
        (int Id, string Title, int Goal, int Glint)[] Steps
    );
}
