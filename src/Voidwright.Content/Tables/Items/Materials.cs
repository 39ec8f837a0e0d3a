/*
 * Lists the item rows for gas, minerals, Stardust, Void Particles and the five equipment parts.
 * Rows calls Make, which fills the shared columns and sets three price columns to one number, then
 * uses a with expression for what differs. The parts go through Part, which adds flags and a
 * supply value; the other four skip it, so their Flags stay as ItemRow leaves them.
 */
using static Voidwright.Content.ItemDesigns;
using static Voidwright.Content.ItemIds;

namespace Voidwright.Content;

/// <summary>The resources, and the parts that equipment is made from.</summary>
internal sealed class Materials : ITableSource
{
    /// <summary>
    /// Gas and Mineral pass a worth of 0, so their three price columns are all 0. In a Part call
    /// the two numbers after the rarity are worth and supply, both int, so swapping them would
    /// still compile.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Make(Gas, "gas", "Gas", Rarity.Common, 0, "Fuel for research, training and promotions.") with
            {
                ItemType = ItemType.Gas,
            },
            Make(Mineral, "mineral", "Minerals", Rarity.Common, 0, "What rooms and hulls are made of.") with
            {
                ItemType = ItemType.Mineral,
            },
            Make(
                Stardust,
                "stardust",
                "Stardust",
                Rarity.Unique,
                1,
                "What is left when equipment is recycled. Merchants accept it."
            ) with
            {
                ItemSpace = 0,
            },
            Make(
                VoidParticle,
                "particle",
                "Void Particle",
                Rarity.Hero,
                10,
                "A speck of the dark between beacons, in a very good jar."
            ) with
            {
                ItemSpace = 0,
            },
            Part(
                ScrapPlate,
                "plate",
                "Scrap Plate",
                Rarity.Common,
                2,
                10,
                "A square of hull with the rivets still in it."
            ),
            Part(CopperCoil, "coil", "Copper Coil", Rarity.Common, 2, 10, "Wound tight, like most engineers."),
            Part(FocusLens, "lens", "Focusing Lens", Rarity.Elite, 6, 30, "Ground from a beacon's broken glass.", Vat),
            Part(PowerCell, "cell", "Power Cell", Rarity.Elite, 6, 30, "Warm to the touch. Do not lick.", Vat),
            Part(
                Starsilk,
                "silk",
                "Starsilk",
                Rarity.Epic,
                25,
                120,
                "A spool of thread spun by Oskari moths. Stops a knife, and most arguments.",
                Vat
            ),
        ];

    // The finer parts can also be made in a gene vat, which fills the rarities between the equipment's own. A part given
    // to the fleet becomes the starbase's supply, whose worth its value holds in hundredths.
    private const ItemFlags Vat = ItemFlags.RecyclingBuild;

    /// <summary>
    /// Multiplies the supply by 100 to store it: Starsilk's 120 becomes 12000, Scrap Plate's 10
    /// becomes 1000. Make leaves Flags alone, so this is where a part gets its loot flags; a flag
    /// in more is added to the set and cannot take one away.
    /// </summary>
    private static ItemRow Part(
        int id,
        string slug,
        string name,
        Rarity rarity,
        int glint,
        int supply,
        string description,
        ItemFlags more = ItemFlags.None
    ) =>
        Make(id, slug, name, rarity, glint, description) with
        {
            Flags = Loot | ItemFlags.AllowDonation | more,
            EnhancementValue = supply * 100,
        };
}
