/*
 * Builds the campaign's last three missions as branching dialogues, each a mission row followed by
 * the rows of its beats. Rows joins three methods, and each one asks a MissionSite for a Chapter,
 * which locks the mission behind the id passed as its second argument. The first link,
 * TheNightShift, is a mission from outside this class, and the next two point at the mission built
 * just before. The site's Level, 4 then 5 then 6, sets both the smallest ship admitted and the
 * size of the rewards.
 */
using static Voidwright.Content.Cast;
using static Voidwright.Content.MissionSite;

namespace Voidwright.Content;

/// <summary>The campaign's last act: why Nyx puts the beacons out, and what is done about it.</summary>
internal sealed class LastLanes : ITableSource
{
    /// <summary>
    /// The order here only groups the rows, because play order comes from the required id in each
    /// Chapter call. A mission added between two of these must require the earlier one, and the
    /// later one must then require the new id. Leaving the old link would unlock two missions at
    /// once.
    /// </summary>
    public IEnumerable<Row> Rows() => [.. ColdComfort(), .. EyeOfTheStorm(), .. LastOneOut()];

    /// <summary>
    /// Both endings must wake all thirty ships and mention the brother, since LastOneOut relies on
    /// that whichever choice was made. Thawing costs half a win's gas and pays 2.4 wins of minerals
    /// with 30 glint. That reward is joined by hand because Loot would add gas as well, and it
    /// carries no experience, unlike the sentry's Spoils. The parentheses make Pays act on the beat
    /// that already holds the Cost.
    /// </summary>
    private static IEnumerable<Row> ColdComfort() =>
        Stillwater.Chapter(
            MissionIds.ColdComfort,
            MissionIds.TheNightShift,
            "Cold Comfort",
            "A convoy lies in the ice of Hush. Nyx visits once a year.",
            new Beat(
                1,
                "",
                Lumen
                    + "Thirty ships. A young keeper named Nyx lit the beacon to bring them home, and the raiders followed the same light in.",
                Lumen
                    + "They dived into the sea to hide, and it froze. She thinks they're lost. But I've been listening to the ice, and it snores."
            ).Then(
                (
                    new Beat(
                        2,
                        "Thaw them out, gently",
                        Lumen + "A degree at a time. There. Somebody down there has just asked what's for breakfast."
                    ) with
                    {
                        Cost = Stillwater.Gas(0.5),
                    }
                ).Pays(
                    $"{Stillwater.Minerals(2.4)}|glint:30",
                    Lumen
                        + "All thirty, and her brother at the helm of the first. She won't believe a signal. You'll have to cross Thunderhead and tell her."
                ),
                new Beat(
                    3,
                    "Let her sentry break the ice for you",
                    Sato
                        + "We sit on the thin part and get missed a lot. I have had worse plans, but I was asleep at the time."
                ).Fights(
                    MissionShips.IceSentry,
                    Stillwater.Spoils(1.8, glint: 30),
                    Lumen
                        + "Cracked from shore to shore, and all thirty are waking. Her brother too. Cross Thunderhead and tell her."
                )
            )
        );

    /// <summary>
    /// Both choices end in a fight and an open lane, so the last chapter can follow either. The
    /// flagship pays 2 wins and 40 glint, the straggler 1.1 wins and 20 glint. Experience is the
    /// same for both, because Spoils takes it from the site's Level and ignores the multiplier.
    /// </summary>
    private static IEnumerable<Row> EyeOfTheStorm() =>
        Thunderhead.Chapter(
            MissionIds.EyeOfTheStorm,
            MissionIds.ColdComfort,
            "Eye of the Storm",
            "The only lane to the Last Dark, and Nyx's whole fleet is parked in it.",
            new Beat(
                1,
                "",
                Vega + "Sixty ships ahead, Captain. And four hundred behind, in no formation whatever.",
                Rook
                    + "We had a vote, candle. I lost, so here we are. We'll take fifty-nine of them. Which one do you want?"
            ).Then(
                new Beat(2, "The flagship", Rook + "Naturally. Leave me the doorknobs.").Fights(
                    MissionShips.Extinguisher,
                    Thunderhead.Spoils(2, glint: 40),
                    Okoro
                        + "The lane is open. Bring the best hull you can build, Captain. And bring her back, if she'll come."
                ),
                new Beat(3, "The smallest", Rook + "Sensible. Disappointing, but sensible.").Fights(
                    MissionShips.Straggler,
                    Thunderhead.Spoils(1.1, glint: 20),
                    Rook + "I'll be telling this one my way, you understand.",
                    Okoro + "The lane is open. Bring the best hull you can build, and bring her back if she'll come."
                )
            )
        );

    /// <summary>
    /// Three endings are reached through beats 2, 4 and 5, and beat 3 only leads on to the last
    /// two. Beat numbers run through the whole tree, so the nested beats continue at 4 instead of
    /// starting again. Beats 2 and 5 share a ship and its spoils, so a change to one reward
    /// probably belongs in both. Beat 4 swaps 0.6 of a win's gas for 3 wins of minerals, without
    /// experience, and glint is 150 on every path.
    /// </summary>
    private static IEnumerable<Row> LastOneOut() =>
        LastDark.Chapter(
            MissionIds.LastOneOut,
            MissionIds.EyeOfTheStorm,
            "Last One Out",
            "The master lamp's socket is here. So is the Admiral.",
            new Beat(
                1,
                "",
                Nyx
                    + "Wick, flint and lens. You have been thorough. I lit a lamp once, Captain, and I counted what it cost. Thirty ships.",
                Nyx + "In the dark nobody is found. It is the only safety I have ever seen work."
            ).Then(
                new Beat(
                    2,
                    "Light the lamp",
                    You + "Nobody is found. That's what is wrong with it.",
                    Nyx + "Then I shall put out one more."
                ).Fights(
                    MissionShips.Nightfall,
                    LastDark.Spoils(2.5, glint: 150),
                    Vega + "It's caught! There's Thunderhead. Stillwater. Kettle. Captain, they're all coming on.",
                    Nyx
                        + "There are thirty ships in that lane. I know those lights. That idiot still has his port lamp on the wrong side.",
                    Okoro + "Come home, both of you. There is a great deal of paperwork."
                ),
                new Beat(
                    3,
                    "Tell her about Stillwater",
                    You + "They're awake. All thirty. They are out there now, and they can't find the way in.",
                    Nyx + "That is a cruel trick. Prove it."
                ).Then(
                    (
                        new Beat(
                            4,
                            "Burn your fuel to relay their call",
                            Pip
                                + "Coming through now. He says, 'Nixie, it's black as a boot out here, put the big light on.'",
                            Nyx + "...Give me the flint."
                        ) with
                        {
                            Cost = LastDark.Gas(0.6),
                        }
                    ).Pays(
                        $"{LastDark.Minerals(3)}|glint:150",
                        Vega
                            + "She's lit it herself. There's Thunderhead. Stillwater. Kettle. Captain, they're all coming on.",
                        Nyx + "Raiders will see this too, you know. Somebody will have to stand watch.",
                        Okoro + "Your desk is where you left it. Well done, Captain [username]. Mind the lanes."
                    ),
                    new Beat(
                        5,
                        "Ask her to trust you",
                        Nyx + "I trusted a light once. Get past me, and I will look."
                    ).Fights(
                        MissionShips.Nightfall,
                        LastDark.Spoils(2.5, glint: 150),
                        Nyx + "Very well. I am looking. Twenty-eight, twenty-nine... oh.",
                        Okoro + "Every beacon on the chart is burning. Well done, Captain [username]. Mind the lanes."
                    )
                )
            )
        );
}
