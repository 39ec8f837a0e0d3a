/*
 * Scripts four linked campaign chapters, each set at its own site and built by that site's Chapter
 * method from a tree of Beat steps. The second argument of each call is the id of the chapter
 * before it, which chains them in story order from NothingToDeclare to TheNightShift. Within a
 * chapter a captioned step is a choice, Then adds what follows, and Pays or Fights closes the
 * branch. A player reaches one ending per run, so every ending has to name the place where the
 * story goes next.
 */
using static Voidwright.Content.Cast;
using static Voidwright.Content.MissionSite;

namespace Voidwright.Content;

/// <summary>The campaign's second act: the race for the wick, the flint and the lens of the master lamp.</summary>
internal sealed class FarLanes : ITableSource
{
    /// <summary>
    /// Chapter returns several rows, so each result is spread into one flat list. The order here
    /// follows the story, but the link between chapters is the id passed to Chapter; inserting a
    /// chapter means changing the id that its successor passes.
    /// </summary>
    public IEnumerable<Row> Rows() => [.. Windfall(), .. TheSmallerHalf(), .. Sweepings(), .. TheNightShift()];

    /// <summary>
    /// Offers three ways to the wick: fight at step 2, or ask at step 3 and then pay gas at step 4
    /// or tell a story for nothing at step 5. All three pass 15 glint, so the routes differ in
    /// their other rewards. Step 4 writes its reward by hand as entries parted by '|', with the
    /// site's minerals first and "glint:15" after. Step 3 has no reward of its own because it only
    /// leads on. A row's id is the mission's id times 1000 plus the step number, so step 4 of a
    /// mission 7 would be 7004.
    /// </summary>
    private static IEnumerable<Row> Windfall() =>
        Orchard.Chapter(
            MissionIds.Windfall,
            MissionIds.NothingToDeclare,
            "Windfall",
            "The master lamp's wick grows on one tree, and the tree has opinions.",
            new Beat(
                1,
                "",
                Willow
                    + "You want the wick. So did the dark woman. I told her that it would fall when it was ripe, and she sent for a saw.",
                Fern + "The saw is here, Elder. It has engines."
            ).Then(
                new Beat(
                    2,
                    "Stand between the saw and the tree",
                    Willow + "How quick you animals are. I had only just begun to be alarmed."
                ).Fights(
                    MissionShips.Pruner,
                    Orchard.Spoils(1.5, glint: 15),
                    Willow
                        + "All that noise has shaken it loose. Take it. The flint lies in Cinder Shoals, where a red bird is already scratching."
                ),
                new Beat(
                    3,
                    "Ask what would ripen it",
                    Willow + "A warm summer. Or a really good story. It has been a dull century."
                ).Then(
                    (
                        new Beat(
                            4,
                            "Make a summer with your engines",
                            Fern + "Left a bit. Oh, that's lovely. I think I'm flowering."
                        ) with
                        {
                            Cost = Orchard.Gas(0.4),
                        }
                    ).Pays(
                        $"{Orchard.Minerals(2.2)}|glint:15",
                        Willow + "There, it drops. The saw may have the twig. Seek the flint in Cinder Shoals."
                    ),
                    new Beat(
                        5,
                        "Tell it about Dob's first robbery",
                        Willow + "'A whole crime.' Oh, my. Oh, my roots. Look out below."
                    ).Pays(
                        Orchard.Loot(1, glint: 15),
                        Willow + "Wick, fruit and a nest I had been looking for. Seek the flint in Cinder Shoals."
                    )
                )
            )
        );

    /// <summary>
    /// All three choices end the chapter directly, with no draw. The two fights use different
    /// ships: Collector for 1.6 and 15 glint, RooksRevenge for 1.9 and 10 glint. Towing avoids a
    /// battle but charges gas, and brings the most glint, 20. The cost is set on the step before
    /// Pays is called; Pays returns a copy that changes only the reward and ending, so the cost is
    /// kept.
    /// </summary>
    private static IEnumerable<Row> TheSmallerHalf() =>
        CinderShoals.Chapter(
            MissionIds.TheSmallerHalf,
            MissionIds.Windfall,
            "The Smaller Half",
            "Red Rook got to the flint first. Then Nyx's collectors got to Red Rook.",
            new Beat(
                1,
                "",
                Rook + "Candle! What a nice surprise. I'm not stuck. I am resting, between two rocks, on fire.",
                Rook + "I offered the Admiral the flint at a fair price, and she has sent a gunboat to haggle."
            ).Then(
                new Beat(
                    2,
                    "Drive off the gunboat",
                    Rook + "I had it exactly where I wanted it. But do go ahead."
                ).Fights(
                    MissionShips.Collector,
                    CinderShoals.Spoils(1.6, glint: 15),
                    Rook
                        + "Take the flint. I hate owing people, it's like being robbed slowly. You'll want lens glass next, from Glass Harbour."
                ),
                new Beat(
                    3,
                    "Take the flint while he is stuck",
                    Rook + "That is low, sly and opportunistic. I'm so proud. Guns!"
                ).Fights(
                    MissionShips.RooksRevenge,
                    CinderShoals.Spoils(1.9, glint: 10),
                    Rook
                        + "You've shot me loose, so I'll call it a rescue. Go on, Glass Harbour has your lens glass. I'll be along to get even."
                ),
                (
                    new Beat(
                        4,
                        "Tow him out quietly",
                        Kate + "Line's fast. Captain Rook would like it noted that he is pushing you."
                    ) with
                    {
                        Cost = CinderShoals.Gas(0.4),
                    }
                ).Pays(
                    $"{CinderShoals.Minerals(2)}|glint:20",
                    Rook + "The flint, and we never speak of this. Lens glass is at Glass Harbour."
                )
            )
        );

    /// <summary>
    /// Bidding at step 3 charges minerals first and then draws between two steps without captions:
    /// step 4 at weight 100 wins the lot in peace, step 5 at weight 50 turns into a fight. If
    /// weights count in proportion, that is two chances in three against one in three. Step 5 meets
    /// the same Bidder ship as step 2 but pays more, 2.2 and 40 glint against 1.8 and 25, since the
    /// player has already paid to get there.
    /// </summary>
    private static IEnumerable<Row> Sweepings() =>
        GlassHarbour.Chapter(
            MissionIds.Sweepings,
            MissionIds.TheSmallerHalf,
            "Sweepings",
            "One shard in the harbour is big enough for a lens. It is lot 41.",
            new Beat(
                1,
                "",
                Otto
                    + "Lot 41, eleven tons of beacon glass, one careful owner, one careless one. The bid is with the gentleman in the unlit frigate.",
                Vega + "He isn't even raising a paddle, Captain. He's just raising a turret."
            ).Then(
                new Beat(2, "Raise a bigger turret", Otto + "Two bidders! Please mind the stock.").Fights(
                    MissionShips.Bidder,
                    GlassHarbour.Spoils(1.8, glint: 25),
                    Otto + "Sold, to the survivor. You'll need it ground, and there's only the Furnace for that."
                ),
                (
                    new Beat(3, "Bid honestly", Otto + "Money! How old-fashioned. Going, going...") with
                    {
                        Cost = GlassHarbour.Minerals(0.8),
                    }
                ).Then(
                    new Beat(4, "", Otto + "Gone! The gentleman's expenses have not been approved.").Pays(
                        $"{GlassHarbour.Gas(2)}|glint:40",
                        Otto + "Keep the offcuts. Have it ground at the Furnace, and do lift with your knees."
                    ),
                    (
                        new Beat(
                            5,
                            "",
                            Otto + "Gone! The gentleman wishes to appeal. He is loading the appeal now."
                        ) with
                        {
                            Weight = 50,
                        }
                    ).Fights(
                        MissionShips.Bidder,
                        GlassHarbour.Spoils(2.2, glint: 40),
                        Otto + "Appeal dismissed. Have it ground at the Furnace."
                    )
                )
            )
        );

    /// <summary>
    /// A choice between a battle at step 2 and a gas payment at step 3, with 25 glint either way.
    /// The opening has two pages from the same speaker: each argument after the caption is a page,
    /// so a comma starts a new page while a plus sign only continues the line. Pages and endings
    /// are stored joined by '|', so that character must stay out of the dialogue. Both endings send
    /// the player to Stillwater, and a new branch would need to do the same.
    /// </summary>
    private static IEnumerable<Row> TheNightShift() =>
        Furnace.Chapter(
            MissionIds.TheNightShift,
            MissionIds.Sweepings,
            "The Night Shift",
            "Nobody found the Furnace's off switch, because somebody is still using it.",
            new Beat(
                1,
                "",
                Wright + "Are you my relief? You're six thousand years late. Never mind. Put the glass on the wheel.",
                Wright
                    + "It'll take an hour, and the foundry's guard will wake in five minutes. I built it to be thorough. I was young."
            ).Then(
                new Beat(
                    2,
                    "Keep the guard busy",
                    Sato + "It's older than writing, Captain, and it has been oiled every day."
                ).Fights(
                    MissionShips.FoundryGuard,
                    Furnace.Spoils(1.7, glint: 25),
                    Wright
                        + "One lens. Before you light it, go to Stillwater and ask why your Admiral wants it dark. A lamp shows everything."
                ),
                (
                    new Beat(
                        3,
                        "Stoke the wheel and finish in four",
                        Wright + "That is against every rule I ever wrote. Faster."
                    ) with
                    {
                        Cost = Furnace.Gas(0.5),
                    }
                ).Pays(
                    $"{Furnace.Minerals(2.4)}|glint:25",
                    Wright
                        + "One lens, still warm. Before you light it, go to Stillwater and ask why your Admiral wants it dark."
                )
            )
        );
}
