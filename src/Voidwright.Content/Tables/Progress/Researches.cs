/*
 * Builds the research table from a list of chains, one row for each step. Chains names each
 * research with its root id, texts, type and steps, and Chain works out the rest: ids,
 * prerequisites, costs and times. Rows then sorts the result by type and laboratory level. The
 * sort is stable, so rows that tie on both keep the order in which Chains lists them. Bare names
 * such as Paint and BoostGauge are members of ResearchDesignType, while the ids of the same name
 * are written with ResearchIds in front.
 */
using static Voidwright.Content.ResearchDesignType;

namespace Voidwright.Content;

/// <summary>What the laboratory can discover.</summary>
internal sealed class Researches : ITableSource
{
    // In the order of the research menu, since the client does not sort a table that came in a union.
    public IEnumerable<Row> Rows() => Chains().OrderBy(step => (step.ResearchDesignType, step.RequiredLabLevel));

    /// <summary>
    /// Each pair is the laboratory level that a step needs and its argument, which need not start
    /// at 1: Work Gangs begins with 3 rooms at once. A chain takes as many consecutive ids as it
    /// has steps, so it must end before the next root id. PriceHistory starts at 154 and Recycling
    /// at 156, which leaves room for one more step of the ledger. A with expression after a chain
    /// changes all its steps, and is how the ledger gets a price in Glint and the lost hulls are
    /// hidden and made unavailable.
    /// </summary>
    private static IEnumerable<ResearchRow> Chains() =>
        [
            .. Chain(
                ResearchIds.Scan,
                "scan",
                "Deep Scan",
                Normal,
                "Look inside an enemy ship before the fight.",
                (1, 1)
            ),
            .. Chain(
                ResearchIds.Paint,
                "paint",
                "Hull Paint",
                Paint,
                "Repaint the ship in any colour, and dress it in skins.",
                (1, 1)
            ),
            .. Chain(
                ResearchIds.Stickers,
                "stickers",
                "Decals",
                StickerCapacity,
                "Put up to {0} stickers on the hull.",
                (1, 3),
                (3, 6),
                (5, 10)
            ),
            .. Chain(
                ResearchIds.Trade,
                "trade",
                "Trading Licence",
                TradeCapacity,
                "Use the market, with up to {0} offers of your own.",
                // The first licence needs only the first laboratory: the market is open to a new captain.
                (1, 2),
                (3, 4),
                (5, 6)
            ),
            .. Chain(
                    ResearchIds.PriceHistory,
                    "prices",
                    "Market Ledger",
                    Normal,
                    "See what an item has sold for.",
                    (3, 1)
                )
                // The market's records are bought from its clerks as well as worked out.
                .Select(step => step with { GlintCost = 40 }),
            .. Chain(
                ResearchIds.Modules,
                "modules",
                "Module Sockets",
                ModuleCapacity,
                "Fit modules in rooms, up to {0} in a room that is wide enough.",
                (2, 1),
                (4, 2),
                (5, 3)
            ),
            .. Chain(
                ResearchIds.Recycling,
                "recycling",
                "Item Recycling",
                ItemRecycling,
                "Grind unwanted equipment into Stardust.",
                (3, 1)
            ),
            .. Chain(
                ResearchIds.BoostGauge,
                "boost",
                "Time Dilation",
                BoostGauge,
                "Charge a gauge that hurries construction along.",
                (2, 1)
            ),
            .. Chain(
                ResearchIds.Prestige,
                "prestige",
                "Crew Prestige",
                Normal,
                "Two crew who share quarters can become one of higher rarity.",
                (3, 1)
            ),
            .. Chain(
                ResearchIds.Merging,
                "merging",
                "Crew Merging",
                Normal,
                "Merge a crew member's twin into them, so that they can train further.",
                (4, 1)
            ),
            .. Chain(
                    ResearchIds.SecretHulls,
                    "hulls",
                    "Lost Shipwrights",
                    Normal,
                    "Plans that no laboratory can work out.",
                    (5, 1)
                )
                .Select(step =>
                    step with
                    {
                        VisibilityFlags = VisibilityFlags.AlwaysHide,
                        AvailabilityMask = Availability.None,
                    }
                ),
            .. Chain(
                ResearchIds.Mentoring,
                "mentoring",
                "Mentoring",
                CrewLevelUpCost,
                "Crew level up for {0}% less gas.",
                (1, 15),
                (2, 30),
                (3, 45),
                (4, 60),
                (5, 75)
            ),
            .. Chain(
                ResearchIds.WorkGangs,
                "gangs",
                "Work Gangs",
                ConcurrentConstruction,
                "Build {0} rooms at once.",
                (1, 3),
                (3, 4)
            ),
            .. Chain(
                ResearchIds.Logistics,
                "logistics",
                "Logistics",
                CollectAll,
                "Collect everything from the bridge. The second step also rearms the ship in one go.",
                (1, 1),
                (2, 2)
            ),
            .. Chain(
                ResearchIds.Packing,
                "packing",
                "Tight Packing",
                StorageModifier,
                "Cargo bays hold {0}% more.",
                (2, 25),
                (4, 50)
            ),
            .. Chain(
                ResearchIds.Shelving,
                "shelving",
                "Extra Shelving",
                StorageIncrease,
                "Each cargo bay holds {0} more items.",
                (3, 20)
            ),
            .. Chain(
                ResearchIds.Rockets,
                "rockets",
                "Rocketry",
                Normal,
                "Rockets become Mk {0}, and hit harder.",
                (3, 2),
                (5, 3)
            ),
            .. Chain(
                ResearchIds.FireMissiles,
                "fire",
                "Incendiaries",
                Normal,
                "Build missiles that set rooms alight.",
                (2, 1)
            ),
            .. Chain(
                ResearchIds.StunMissiles,
                "stun",
                "Stun Warheads",
                Normal,
                "Build missiles that stall a room and daze its crew.",
                (3, 1)
            ),
            .. Chain(
                ResearchIds.SwarmMissiles,
                "swarm",
                "Swarm Guidance",
                Normal,
                "Build missiles that split and seek rooms of their own.",
                (4, 1)
            ),
            .. Chain(
                ResearchIds.Fighters,
                "fighters",
                "Fighter Frames",
                Normal,
                "Fighters become Mk {0}, tougher and better armed.",
                (5, 2)
            ),
            .. Chain(
                ResearchIds.Bombers,
                "bombers",
                "Bombers",
                Normal,
                "Build slow craft whose bombs pass through shields.",
                (4, 1)
            ),
            .. Chain(
                ResearchIds.RamDrones,
                "rams",
                "Ram Drones",
                Normal,
                "Build craft that only need to get there.",
                (5, 1)
            ),
            .. Chain(
                ResearchIds.GuardAndroids,
                "guards",
                "Guard Androids",
                Normal,
                "Build androids that hunt boarders.",
                (4, 1)
            ),
            .. Chain(
                ResearchIds.Coaching,
                "coaching",
                "Coaching",
                Normal,
                "Every training course moves up to grade {0}.",
                (3, 2),
                (5, 3)
            ),
            .. Chain(
                ResearchIds.Tactics,
                "tactics",
                "Battle Tactics",
                Normal,
                "Finer conditions and actions for your AI commands.",
                (3, 1)
            ),
        ];

    /// <summary>Steps with consecutive ids; "{0}" in the description stands for a step's argument.</summary>
    private static IEnumerable<ResearchRow> Chain(
        int rootId,
        string slug,
        string name,
        ResearchDesignType type,
        string description,
        params (int LabLevel, int Argument)[] steps
    ) =>
        Step.UpTo(steps.Length)
            .Select(at =>
            {
                // Levels count from 1, so level 1 picks the first pair. The position of a pair
                // decides its id and its prerequisite: a pair inserted in the middle shifts the
                // ids of those after it, and a new step belongs at the end if the existing ids are
                // to keep their meaning.
                var (labLevel, argument) = at.Pick(steps);
                // Costs and times follow the Pace curve one ship level above the laboratory level,
                // whatever the argument is. Laboratory 1 reads ship level 2: 600 gas for a win
                // times 0.6 is 360 gas, and twice 15 seconds is 30. Laboratory 5 reads ship level
                // 6, for 66,000 gas and 1,200 seconds. Pace clamps the ship level to 10, so
                // laboratory levels from 9 upwards would all cost the same.
                var shipLevel = labLevel + 1;
                // One sprite serves all steps of a chain, as both logo and image, so a chain needs
                // a slug of its own to have its own picture.
                var icon = new SpriteRef($"research.{slug}", 24, 24);
                // The second step of Trade has root 80 and level 2, so its id is 80 + 2 - 1 = 81
                // and it requires 80 + 2 - 2 = 80, the step before it. A first step requires 0,
                // meaning no earlier step. The numeral is added to the name only when a chain has
                // several steps. The description is filled in with Replace and not string.Format,
                // so a text without {0} passes through as it is and other braces would do no harm;
                // here it becomes "with up to 4 offers of your own".
                return new ResearchRow
                {
                    Id = rootId + at.Level - 1,
                    RootResearchDesignId = rootId,
                    RequiredResearchDesignId = at.Level > 1 ? rootId + at.Level - 2 : 0,
                    ResearchName = steps.Length > 1 ? $"{name} {at.Numeral}" : name,
                    ResearchDescription = description.Replace("{0}", $"{argument}"),
                    ResearchDesignType = type,
                    Argument = argument,
                    RequiredLabLevel = labLevel,
                    GasCost = Pace.Tidy(Pace.GasForWin(shipLevel) * 0.6),
                    ResearchTime = 2 * Pace.BuildSeconds(shipLevel),
                    LogoSpriteId = icon,
                    ImageSpriteId = icon,
                };
            });
}
