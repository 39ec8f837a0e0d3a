/*
 * Defines four short missions, each a tree of Beat steps handed to the Errand method of the site
 * where it takes place. Then hangs the following steps under a step, while Pays and Fights give it
 * a reward and an ending. Steps with a caption are the player's choices; those with an empty
 * caption are outcomes drawn by lot, steered by Weight.
 */
using static Voidwright.Content.Cast;
using static Voidwright.Content.MissionSite;

namespace Voidwright.Content;

/// <summary>Short missions for every day. The server draws among the outcomes below a choice.</summary>
internal sealed class Errands : ITableSource
{
    public IEnumerable<Row> Rows() => [LostProperty(), Skimming(), TollDodgers(), LuckyDip()];

    /// <summary>
    /// Opening the crate leads to a draw between step 4, at the default weight of 100, and step 5,
    /// at 60. Step 5 passes a negative amount as its reward, so the loss is written to RewardString
    /// and not to CostString. The parentheses around a step that uses with are needed before a
    /// method can be called on it.
    /// </summary>
    private static MissionRow LostProperty() =>
        FirstLight.Errand(
            MissionIds.LostProperty,
            "Lost Property",
            "The cadets have dropped something again.",
            new Beat(
                1,
                "",
                Pip + "Crate off the bow, Captain. It's labelled 'DO NOT', and the rest has burnt off."
            ).Then(
                new Beat(2, "Hand it in", Okoro + "Thank you. We had been wondering which moon it would hit.").Pays(
                    FirstLight.Loot(0.2),
                    Okoro + "Here is the finder's fee."
                ),
                new Beat(3, "Open it").Then(
                    new Beat(4, "", Pip + "It's ore! The label must have said 'do not lose'.").Pays(
                        FirstLight.Minerals(0.8)
                    ),
                    (
                        new Beat(5, "", Pip + "Ore weevils. They're in the hold now. They seem very grateful.") with
                        {
                            Weight = 60,
                        }
                    ).Pays(FirstLight.Minerals(-0.15))
                )
            )
        );

    /// <summary>
    /// The dive has its price on step 3, the choice itself, and not on the outcomes below it. Step
    /// 4 weighs 100 and step 5 weighs 30, so the bad outcome is the rarer one.
    /// </summary>
    private static MissionRow Skimming() =>
        Kettle.Errand(
            MissionIds.Skimming,
            "Skimming",
            "Spout has more fuel than it needs. Bring a bucket.",
            new Beat(1, "", Marge + "The gas gets richer the lower you go. So does the man who sells new hulls.").Then(
                new Beat(2, "Skim the top", Marge + "Mostly froth, but it burns.").Pays(Kettle.Gas(0.4)),
                (
                    new Beat(3, "Plate the scoop and dive", Marge + "Hold on to something that's bolted down.") with
                    {
                        Cost = Kettle.Minerals(0.15),
                    }
                ).Then(
                    new Beat(4, "", Marge + "Thick as soup. Fill everything, fill the kettle.").Pays(Kettle.Gas(1.6)),
                    (
                        new Beat(5, "", Marge + "That was a storm. We've come out with less than we took in.") with
                        {
                            Weight = 30,
                        }
                    ).Pays(Kettle.Gas(-0.2))
                )
            )
        );

    /// <summary>
    /// Both answers have captions, so nothing is drawn by lot. Fights stores a ship id, which makes
    /// step 2 a Battle row; step 3 has none and stays a Story row.
    /// </summary>
    private static MissionRow TollDodgers() =>
        Crossways.Errand(
            MissionIds.TollDodgers,
            "Toll Dodgers",
            "Customs pays a bounty on anyone who skips the queue.",
            new Beat(
                1,
                "",
                Waddles + "That vessel has gone through lane two without being sighed at. Fetch it back."
            ).Then(
                new Beat(2, "Give chase", Sato + "They've seen us. They're throwing the receipts overboard.").Fights(
                    MissionShips.TollDodger,
                    Crossways.Spoils(1),
                    Waddles + "Splendid. They may now join the back of the queue."
                ),
                new Beat(3, "Just take their number", Waddles + "They shall have a very stiff letter.").Pays(
                    Crossways.Minerals(0.2)
                )
            )
        );

    /// <summary>
    /// Both sacks keep the default weight of 100, so neither is favoured. The gravel returns 0.2
    /// against the 0.3 paid, which makes it a partial refund. The first argument of Pays is the
    /// reward, here the literal "glint:6"; text put there by mistake would compile and be stored as
    /// the reward.
    /// </summary>
    private static MissionRow LuckyDip() =>
        GlassHarbour.Errand(
            MissionIds.LuckyDip,
            "Lucky Dip",
            "Unsorted sweepings, sold by the sack.",
            new Beat(
                1,
                "",
                Otto + "Every sack is guaranteed to contain the inside of a sack. Some have Glint as well."
            ).Then(
                (new Beat(2, "Buy a sack") with { Cost = GlassHarbour.Minerals(0.3) }).Then(
                    new Beat(3, "", Otto + "Ooh, that one clinked. I meant to keep that one.").Pays("glint:6"),
                    new Beat(4, "", Otto + "Gravel! But very good gravel.").Pays(GlassHarbour.Minerals(0.2))
                ),
                new Beat(5, "Help with the sweeping", Otto + "You've missed a bit. It's the size of a moon.").Pays(
                    GlassHarbour.Minerals(0.15)
                )
            )
        );
}
