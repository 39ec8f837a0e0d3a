/*
 * Defines the crates and the scratch card, each with a text that lists what it may give. Crate
 * sets what they share, and the card then changes only its subtype. The texts name items from
 * Ammunition's neighbours Consumables and Gear by id, so those ids must stay in step.
 */
using static Voidwright.Content.ItemIds;

namespace Voidwright.Content;

/// <summary>Items that give one of the entries of their content, chosen at random.</summary>
internal sealed class Crates : ITableSource
{
    /// <summary>
    /// Entries are parted by "|" and read as a kind, then an id or an amount, then an optional
    /// count: "item:100x2" is two Sacks of Ore, "mineral:2000" an amount. Gear ids ending in 0 are
    /// first pieces and those ending in 1 second pieces, so no crate here gives a third piece
    /// directly.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Crate(
                SalvageCrate,
                "salvagecrate",
                "Salvage Crate",
                Rarity.Common,
                10,
                "Whatever was floating nearest.",
                $"item:{ScrapPlate}x4|item:{CopperCoil}x4|item:{FocusLens}x2|item:{PowerCell}x2|item:{Barricade}|item:{Sprinkler}|item:300|item:310|item:330"
            ),
            Crate(
                DailyCrate,
                "dailycrate",
                "Ration Crate",
                Rarity.Elite,
                15,
                "One a day keeps the mutiny away.",
                $"glint:15|item:100x2|item:101x2|item:108x2|item:114|item:{Mine}|item:320|item:340|item:350"
            ),
            Crate(
                OfficersCrate,
                "officerscrate",
                "Officer's Crate",
                Rarity.Epic,
                60,
                "Lined with velvet, and locked for a reason.",
                $"item:{Starsilk}x3|item:{SentryGun}x2|item:301|item:311|item:321|item:331|item:341|item:351"
            ),
            Crate(
                133,
                "scratchcard",
                "Lucky Star Ticket",
                Rarity.Elite,
                12,
                "Scratch it and see.",
                $"glint:5|glint:25|glint:100|mineral:2000|gas:2000|item:{Starsilk}|item:{OfficersCrate}"
            ) with
            {
                ItemSubType = ItemSubType.Scratchy,
            },
        ];

    /// <summary>
    /// The content is stored as given and not checked here, so a mistyped id still builds.
    /// </summary>
    private static ItemRow Crate(
        int id,
        string slug,
        string name,
        Rarity rarity,
        int glint,
        string description,
        string content
    ) =>
        ItemDesigns.Make(id, slug, name, rarity, glint, description) with
        {
            ItemSubType = ItemSubType.InstantPrize,
            Flags = ItemDesigns.Loot | ItemFlags.Consumable,
            Content = content,

            // How many of the entries one crate gives.
            ModuleArgument = 1,
        };
}
