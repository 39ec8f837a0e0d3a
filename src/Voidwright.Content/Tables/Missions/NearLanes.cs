/*
 * Builds the first five story missions as trees of beats in which every path ends in a fight or a
 * payment. Rows joins the five methods, and each hands its opening beat to a MissionSite, which
 * makes the mission row and puts the beats' rows after it. The missions form a chain: Lamp Oil
 * requires the boot camp, and each later one requires the mission before it. Rewards are written
 * as multiples of a win and turned into amounts by the site, whose Level is 1 for the first three
 * missions and 2 for the last two. No state is kept between calls.
 */
using static Voidwright.Content.Cast;
using static Voidwright.Content.MissionSite;

namespace Voidwright.Content;

/// <summary>The campaign's first act: somebody is buying up whatever keeps a beacon lit.</summary>
internal sealed class NearLanes : ITableSource
{
    /// <summary>
    /// The spreads run all five methods at once and copy their rows into one new sequence, so a
    /// failure while building any mission surfaces when Rows is called. Each mission's row comes
    /// ahead of its own beats. A new mission has to be added to this list as well as to MissionIds,
    /// or its rows are left out. It must also be linked in: one placed between Lamp Oil and Short
    /// Measure would require LampOil, and Short Measure would then require the new id in place of
    /// LampOil. Moving an entry here changes the order of the rows but not which mission unlocks
    /// which.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [.. LampOil(), .. ShortMeasure(), .. WatchedPot(), .. ShowOfHands(), .. NothingToDeclare()];

    /// <summary>
    /// Fighting Dob pays 1.2 wins of minerals and gas, 5 glint and a win's experience. Asking him
    /// first leads through beat 3, which has no reward of its own, to two peaceful endings. Beat 4
    /// costs 0.3 of a win's minerals and returns 2 wins of gas with 5 glint, so the trade changes
    /// one resource into the other. Beat 5 is free and pays the least, 0.7 of a win in both
    /// resources and no glint. Neither peaceful ending gives experience, because only Spoils adds
    /// it. All three closing lines must name Tallow, where the next mission plays.
    /// </summary>
    private static IEnumerable<Row> LampOil() =>
        FirstLight.Chapter(
            MissionIds.LampOil,
            BootCamp.MissionId,
            "Lamp Oil",
            "The beacon's fuel barge is late for the first time in ninety years.",
            new Beat(
                1,
                "",
                Okoro
                    + "First Light burns one barge of oil a week. This week's barge is parked behind the moon with a pirate tied to it.",
                Dob + "This is a robbery! Sorry. Is this the right channel? It's my first one."
            ).Then(
                new Beat(2, "Open fire", You + "Right channel. Wrong barge.").Fights(
                    MissionShips.DobsDinghy,
                    FirstLight.Spoils(1.2, glint: 5),
                    Dob + "Ow. All right! A lady in a black ship said she'd pay double for any oil that didn't arrive.",
                    Okoro + "Paying for oil not to arrive. Go to Tallow, Captain, and see what else isn't."
                ),
                new Beat(
                    3,
                    "Ask what he wants with lamp oil",
                    Dob + "Nothing. It tastes awful. I'm only paid to make it late."
                ).Then(
                    (
                        new Beat(
                            4,
                            "Outbid his employer",
                            Dob + "Real minerals? She was going to pay me in exposure to the void."
                        ) with
                        {
                            Cost = FirstLight.Minerals(0.3),
                        }
                    ).Pays(
                        $"{FirstLight.Gas(2)}|glint:5",
                        Dob
                            + "It was a lady in a black ship. She's got people at Tallow too. You didn't hear it from me, Dob.",
                        Okoro + "Not how the manual does it, but the manual has never got a barge back. On to Tallow."
                    ),
                    new Beat(
                        5,
                        "Point out that it is already late",
                        Dob + "So I've... finished? I've done a whole crime?",
                        You + "Start to end. Go home and tell your mother."
                    ).Pays(
                        FirstLight.Loot(0.7),
                        Okoro
                            + "He left his contract taped to the barge. Black paper, black ink, posted at Tallow. Go and have a look."
                    )
                )
            )
        );

    // Lamp Oil's last word is "Go to Tallow", so the map points there.
    private static IEnumerable<Row> ShortMeasure() =>
        Tallow.Signposted(
            MissionIds.ShortMeasure,
            MissionIds.LampOil,
            "Short Measure",
            "Tallow's miners have sold a year of wick wire to a single customer.",
            new Beat(
                1,
                "",
                Marge
                    + "Every inch of wick wire on Dripping, bought and paid for. And do you know what she does with it? Drops it in the sun.",
                Marge
                    + "Forty years I've drawn that wire. The last load leaves in ten minutes, and I'd like something to happen to it."
            ).Then(
                new Beat(
                    2,
                    "Stop the hauler",
                    Sato + "One hauler, one gun, and the gun is pointing the wrong way. Take your time, Captain."
                ).Fights(
                    MissionShips.WireHauler,
                    Tallow.Spoils(1.4, glint: 5),
                    Marge + "Lovely. The pilot's next stop was Kettle, if you're collecting them."
                ),
                new Beat(
                    3,
                    "Swap the load for noodles",
                    Marge + "The canteen's do have the same gauge. And the same flavour."
                ).Then(
                    new Beat(
                        4,
                        "",
                        Pip
                            + "They've weighed it, signed for it and thrown it in the sun. It smells wonderful out here."
                    ).Pays(
                        Tallow.Loot(1.2, glint: 5),
                        Marge
                            + "Best thing that ever came out of that canteen. The receipt says their next stop is Kettle."
                    ),
                    new Beat(
                        5,
                        "",
                        Pip + "Captain, the pilot has skipped lunch. He's opening a crate. He's got a fork."
                    ).Fights(
                        MissionShips.WireHauler,
                        Tallow.Spoils(1.4, glint: 5),
                        Marge + "Shame about the noodles. His flight plan says Kettle next."
                    )
                )
            )
        );

    /// <summary>
    /// Both endings tell the captain to get a bigger hull because this mission plays at level 1
    /// while the next, at the Rookery, has a minimum ship level of 2. If either site's Level
    /// changes, those lines need another look. The picket fight pays 1.6 wins of both resources
    /// with experience. Pumping gas costs half a win's gas and pays 2 wins of minerals. Its reward
    /// is put together from Minerals and a glint entry, joined by the same bar that Loot uses,
    /// since Loot itself would hand back gas too. Both paths give 10 glint.
    /// </summary>
    private static IEnumerable<Row> WatchedPot() =>
        Kettle.Chapter(
            MissionIds.WatchedPot,
            MissionIds.ShortMeasure,
            "A Watched Pot",
            "Kettle's little beacon has gone out, and somebody is sitting on it.",
            new Beat(
                1,
                "",
                Vega + "The beacon isn't broken, Captain. Someone has put a lid on it. A real lid, with a handle.",
                Nyx
                    + "Leave it be, little lamp. Every lane you light is a road for the next war. I have merely noticed.",
                Okoro
                    + "That is Admiral Nyx. She had the desk next to mine. She has left a picket, and it has seen you."
            ).Then(
                new Beat(2, "Take on the picket", You + "Tell the Admiral that I like to see where I'm going.").Fights(
                    MissionShips.Picket,
                    Kettle.Spoils(1.6, glint: 10),
                    Vega + "Lid's off. Look at it go!",
                    Okoro
                        + "That picket was built in the Rookery. Get a bigger hull, and ask the Freebooters who they are working for."
                ),
                (
                    new Beat(
                        3,
                        "Pump gas under the lid",
                        Vega
                            + "Pressure rising. It's whistling. Captain, after nine thousand years, I think it's going to..."
                    ) with
                    {
                        Cost = Kettle.Gas(0.5),
                    }
                ).Pays(
                    $"{Kettle.Minerals(2)}|glint:10",
                    Vega + "The lid took the picket with it. They should both come down by spring.",
                    Okoro
                        + "It had a Rookery maker's mark. Get a bigger hull, and ask the Freebooters who they are working for."
                )
            )
        );

    /// <summary>
    /// Beats are numbered branch by branch: the speech is 3, its two punchlines are 4 and 5, and so
    /// the third opening choice is 6. Keep numbers distinct across the whole tree when adding a
    /// choice. Of the four endings, two fight Red Rook: the direct challenge pays 1.6 wins, and the
    /// failed speech 1.4 with the same experience. The good speech pays a plain win without
    /// experience, and the round of drinks turns 0.6 of a win's gas into 2 wins of minerals. Each
    /// ending gives 10 glint, defeats the motion and names Crossways customs, the next stop.
    /// </summary>
    private static IEnumerable<Row> ShowOfHands() =>
        Rookery.Chapter(
            MissionIds.ShowOfHands,
            MissionIds.WatchedPot,
            "A Show of Hands",
            "The Freebooters are voting on whether to join Nyx. Visitors may speak.",
            new Beat(
                1,
                "",
                Brine
                    + "Order! The motion is that we put out beacons for money. Two hundred for, two hundred against. Hooks count as half.",
                Rook
                    + "And here's the Marshal's newest candle, come to tell us about right and wrong. Go on, then. I love a bedtime story."
            ).Then(
                new Beat(
                    2,
                    "Challenge Red Rook for his vote",
                    Brine + "Standing order nine, debate by cannon. The chair recognises the one with the bigger gun."
                ).Fights(
                    MissionShips.RedRook,
                    Rookery.Spoils(1.6, glint: 10),
                    Rook + "I abstain. Loudly. This isn't over, candle.",
                    Brine + "Motion fails. Her money came through Crossways customs, if you want to follow it."
                ),
                new Beat(
                    3,
                    "Make a speech",
                    You + "Friends. If every lane goes dark, no ship will sail. And if no ship sails...",
                    Kate + "Go on. We're nearly there."
                ).Then(
                    new Beat(
                        4,
                        "\"...who will you rob?\"",
                        Brine + "I have never heard this room so quiet. Somebody hold Dob, he's crying."
                    ).Pays(
                        Rookery.Loot(1, glint: 10),
                        Brine
                            + "Motion fails, by everyone to Rook. Here's her deposit. It came through Crossways customs."
                    ),
                    new Beat(
                        5,
                        "\"...think of the paperwork.\"",
                        Kate + "No ships, no forms? That's the best case for it I've heard. Guns, everyone!"
                    ).Fights(
                        MissionShips.RedRook,
                        Rookery.Spoils(1.4, glint: 10),
                        Brine + "Terrible speech, fine shooting. Motion fails. Try Crossways customs next."
                    )
                ),
                (
                    new Beat(
                        6,
                        "Buy a round for the undecided",
                        Brine + "Bribery is against the rules unless there's enough for everyone. Ah. There is."
                    ) with
                    {
                        Cost = Rookery.Gas(0.6),
                    }
                ).Pays(
                    $"{Rookery.Minerals(2)}|glint:10",
                    Brine + "Motion fails, or possibly falls over. Her money came through Crossways customs."
                )
            )
        );

    /// <summary>
    /// Three choices reach the same file, so each closing line must give the same facts: a master
    /// lamp in three parts, with the wick in the Orchard. Shooting pays 1.7 wins of both resources,
    /// experience and 10 glint. The express fee takes half a win's minerals and returns 2 wins of
    /// gas. Forging the form has no cost but carries a Requirement, built from the laboratory's
    /// room id so that it follows that constant, and pays 1.5 wins of both resources. The two
    /// peaceful ways give 15 glint but no experience.
    /// </summary>
    private static IEnumerable<Row> NothingToDeclare() =>
        Crossways.Chapter(
            MissionIds.NothingToDeclare,
            MissionIds.ShowOfHands,
            "Nothing to Declare",
            "Nyx's manifests are in the customs house. The officer is back from lunch.",
            new Beat(
                1,
                "",
                Waddles
                    + "Manifests are confidential. You will need form 12, which is issued on presentation of form 12.",
                Vega + "Captain, that black cutter in lane three has just asked him for the same file. And a shredder."
            ).Then(
                new Beat(
                    2,
                    "Jump the queue",
                    Waddles + "No shooting in the customs hall! Shooting is lane four."
                ).Fights(
                    MissionShips.Cutter,
                    Crossways.Spoils(1.7, glint: 10),
                    Vega
                        + "Got the file. She's hunting the three parts of a master lamp, one that could relight every beacon at once. The wick is in the Orchard."
                ),
                (
                    new Beat(
                        3,
                        "Pay the express fee",
                        Waddles + "The express fee is payable in herring. I shall convert it at the official rate."
                    ) with
                    {
                        Cost = Crossways.Minerals(0.5),
                    }
                ).Pays(
                    $"{Crossways.Gas(2)}|glint:15",
                    Waddles
                        + "One file. She is importing three parts of a master lamp, purpose of visit, smashing. The wick is in the Orchard. Next!"
                ),
                (
                    new Beat(
                        4,
                        "Have your lab forge form 12",
                        Waddles + "Remarkable. I have never seen one before. I had assumed that we made it up."
                    ) with
                    {
                        Requirement = $"room:{RoomIds.Laboratory}>=1",
                    }
                ).Pays(
                    Crossways.Loot(1.5, glint: 15),
                    Waddles
                        + "Take the file. She wants the three parts of a master lamp, starting with the wick in the Orchard. May I keep the form?"
                )
            )
        );
}
