/*
 * Builds the rows of a server-wide vote: one situation for each option, and the mission in which
 * captains choose between them. Rows joins the two sets. Lanes makes the options through Lane,
 * while FirstLamp hands FirstLight.Poll a conversation whose three answers each cast a vote. The
 * road constants tie the halves together, once as the id of a situation and once as the argument
 * of Votes, so an answer counts for the option whose constant it names.
 */
using static Voidwright.Content.Cast;
using static Voidwright.Content.MissionSite;

namespace Voidwright.Content;

/// <summary>Questions that the captains of a server answer together.</summary>
internal sealed class Polls : ITableSource
{
    /// <summary>The end of the first season, when the beacon-keepers count the votes.</summary>
    private static readonly DateTime FirstSeasonEnds = new(2027, 6, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// These are option ids, not beat numbers: in FirstLamp, beat 2 votes for option 1, beat 3 for
    /// option 2 and beat 4 for option 3.
    /// </summary>
    private const int KettleRoad = 1;
    private const int RookeryRoad = 2;
    private const int CrosswaysRoad = 3;

    public IEnumerable<Row> Rows() => [.. Lanes(), .. FirstLamp()];

    /// <summary>
    /// The slug passed to Lane ends up here, so "kettle" asks for the sprite situation.lane.kettle,
    /// and renaming a slug asks for a different sprite.
    /// </summary>
    public static SpriteRef LaneLamp(string lane) => new($"situation.lane.{lane}");

    /// <summary>
    /// What each option of the first vote stands for. They are listed for the vote alone: nothing grants them, so
    /// they change no rule.
    /// </summary>
    private static IEnumerable<SituationRow> Lanes() =>
        [
            Lane(
                KettleRoad,
                "kettle",
                "Kettle Road Lit",
                "The gas haulers' road to Kettle, through the soup of the upper clouds."
            ),
            Lane(
                RookeryRoad,
                "rookery",
                "Rookery Road Lit",
                "The long road to the Freebooters' rock, where nobody has paid a toll twice."
            ),
            Lane(
                CrosswaysRoad,
                "crossways",
                "Crossways Road Lit",
                "The customs road to Crossways, busy, slow and full of forms."
            ),
        ];

    private static SituationRow Lane(int id, string lane, string name, string description) =>
        new()
        {
            Id = id,
            SituationName = name,
            SituationDescription = description,
            SituationType = SituationType.Environmental,
            Flags = SituationFlags.Votes,
            IconSpriteId = LaneLamp(lane),
        };

    /// <summary>
    /// The closing time is held again in NewsItems, as the expiry of the news about this vote, so a
    /// change to one must be made in both. A further option needs three things that agree: a
    /// constant, a Lane row with that id, and a beat under Then that votes for it.
    /// </summary>
    private static IEnumerable<Row> FirstLamp() =>
        FirstLight.Poll(
            MissionIds.FirstLamp,
            FirstSeasonEnds,
            "The First Lamp",
            "The keepers will relight one dark lane this season. Every captain has a say.",
            new Beat(
                1,
                "",
                Okoro
                    + "Three lanes have gone dark since the barges stopped. We have oil enough to relight one of them before the season ends.",
                Okoro
                    + "The keepers could decide, but the keepers do not fly the lanes. So every captain gets one vote. You may change yours until the count."
            ).Then(
                new Beat(
                    2,
                    "Light the Kettle road",
                    Pip + "The gas haulers' road! Marge says she'll name a barrel after you. A small one."
                ).Votes(KettleRoad),
                new Beat(
                    3,
                    "Light the Rookery road",
                    Okoro + "Toward the Freebooters. Brave, or hopeful. Either way, it is written down."
                ).Votes(RookeryRoad),
                new Beat(
                    4,
                    "Light the Crossways road",
                    Pip + "Customs will be thrilled. That's a joke, Captain. Customs is never thrilled."
                ).Votes(CrosswaysRoad)
            )
        );
}
