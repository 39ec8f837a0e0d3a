using static Voidwright.Content.Cast;
using static Voidwright.Content.MissionSite;

namespace Voidwright.Content;

/// <summary>Missions fought on foot: the crew go down to clear a place of trouble, wave after wave, up to its ringleader.</summary>
internal sealed class GroundJobs : ITableSource
{
    private const int Tinker = 105;
    private const int CinderKate = 109;
    private const int Mittens = 111;
    private const int OldBrine = 116;

    /// <summary>The pit's diggers are seasoned: the job is for the third hull, whose card says so while it is locked.</summary>
    private static readonly MissionSite DeepPit = Tallow.For(3);

    public IEnumerable<Row> Rows() => [.. DepotRats(), .. WickPit()];

    private static IEnumerable<Row> DepotRats() =>
        FirstLight.Patrol(
            MissionIds.DepotRats,
            "Rats in the Depot",
            "Somebody is living in the beacon's fuel depot, and eating the fuel.",
            new Beat(
                1,
                "",
                Okoro + "The depot on the dark side has gone quiet, Captain, apart from the chewing.",
                Pip + "I looked through the window. There are people in there, and one of them is wearing a barrel."
            ).Then(
                // The first job on foot is one that the boot camp's two crew can win: the ringleader alone, at her
                // greenest.
                new Beat(2, "Send a ground team", You + "Boots on. We're going in on foot.").Lands(
                    [(CinderKate, 1)],
                    waves: 1,
                    "depot",
                    FirstLight.Spoils(1),
                    Kate + "Fine! Keep your depot. It was cold in there anyway.",
                    Okoro + "The barrels are back where they belong. Most of them are even full."
                ),
                new Beat(
                    3,
                    "Leave it for another day",
                    Okoro + "The chewing will still be there tomorrow. I saved what spilt."
                ).Pays(FirstLight.Gas(0.1))
            )
        );

    private static IEnumerable<Row> WickPit() =>
        DeepPit.Patrol(
            MissionIds.WickPit,
            "The Wick Pit",
            "Claim jumpers have dug into Tallow's oldest wire pit.",
            new Beat(
                1,
                "",
                Marge
                    + "My pit, my wire, and a gang of strangers in it with shovels. I want them out before the shift bell."
            ).Then(
                new Beat(2, "Go down the pit", You + "Keep your heads low and your lamps lit.").Lands(
                    [(Tinker, 3), (Mittens, 3), (OldBrine, 5)],
                    waves: 3,
                    "pit",
                    DeepPit.Spoils(1.2),
                    Brine + "All right, all right! We only wanted the copper. Nobody said it was yours.",
                    Marge + "Wire's safe. I'll ring the bell myself."
                ),
                new Beat(
                    3,
                    "Tell Marge to hire guards",
                    Marge + "Guards cost money, Captain. You were free. Take a spool for your trouble."
                ).Pays(DeepPit.Minerals(0.1))
            )
        );
}
