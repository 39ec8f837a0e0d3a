/*
 * Pairs each exploration find with a star system and the percentage explored at which it belongs.
 * Gift expands every entry into a mission row, which holds the place and percentage, and a story
 * event row, which holds the reward. Rows spreads these pairs into one flat list.
 */
using static Voidwright.Content.SystemIds;

namespace Voidwright.Content;

/// <summary>What a survey turns up. The home system has nothing, so that no gift interrupts the tutorial.</summary>
internal sealed class ExplorationGifts : ITableSource
{
    /// <summary>
    /// Systems with two finds give one at 50 and one at 100, as Kettle, Crossways and Glass Harbour
    /// do. A reward joins its parts with "|", and an item part carries its count after "x", so
    /// "mineral:400|glint:5" is two rewards. Ids start at 901, clear of the boot camp mission,
    /// which has id 1 in the same mission table.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            .. Gift(901, Tallow, 100, "A miner's lunch box", $"mineral:400|item:{ItemIds.ScrapPlate}x3|glint:5"),
            .. Gift(902, Kettle, 50, "A drifting gas bottle", "gas:400"),
            .. Gift(903, Kettle, 100, "The kettle's lid", $"item:{ItemIds.CopperCoil}x3|glint:5"),
            .. Gift(904, Rookery, 100, "An unattended ballot box", $"item:{ItemIds.SalvageCrate}x1|glint:10"),
            .. Gift(905, Crossways, 50, "Lost property", $"item:{ItemIds.Stardust}x20"),
            .. Gift(906, Crossways, 100, "Seized goods", $"mineral:1500|item:{ItemIds.PowerCell}x2|glint:10"),
            .. Gift(907, Orchard, 100, "A windfall", $"item:{ItemIds.Starsilk}x1|gas:3500|glint:15"),
            .. Gift(
                908,
                CinderShoals,
                100,
                "A planet's core, lightly used",
                $"mineral:5000|item:{ItemIds.ScrapPlate}x8|glint:15"
            ),
            .. Gift(909, GlassHarbour, 50, "Sweepings", "glint:25"),
            .. Gift(
                910,
                GlassHarbour,
                100,
                "An unbroken pane",
                $"item:{ItemIds.FocusLens}x4|item:{ItemIds.Stardust}x40"
            ),
            .. Gift(
                911,
                Furnace,
                100,
                "A Wright's second-best mould",
                $"item:{ItemIds.FocusLens}x6|mineral:12000|glint:25"
            ),
            .. Gift(912, Stillwater, 100, "A crate in the ice", $"item:{ItemIds.OfficersCrate}x1|glint:25"),
            .. Gift(
                913,
                Thunderhead,
                100,
                "Bottled lightning",
                $"item:{ItemIds.PowerCell}x8|item:{ItemIds.VoidParticle}x3|glint:40"
            ),
            .. Gift(914, LastDark, 100, "The Admiral's matches", $"item:{ItemIds.VoidParticle}x10|glint:100"),
        ];

    // Mission and event are both single-play: otherwise the client asks for the gift again every three seconds.
    private static Row[] Gift(int id, int systemId, int percent, string title, string reward) =>
        [
            new MissionRow
            {
                // One id serves both rows and also links them: gift 905 is mission 905 with event
                // 905, whose MissionDesignId is 905. A new gift's id must therefore be free among
                // the missions and among the events.
                Id = id,
                MissionTitle = title,
                MissionDesignType = MissionDesignType.Exploration,
                StarSystemId = systemId,
                ExplorationPercentage = percent,
                IsSinglePlay = true,
                Flags = MissionFlags.GalaxyExclusive,
            },
            new MissionEventRow
            {
                Id = id,
                MissionDesignId = id,
                MissionEventType = MissionEventType.Story,
                IsSinglePlay = true,
                RewardString = reward,
            },
        ];
}
