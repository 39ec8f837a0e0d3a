namespace Voidwright.Content;

/// <summary>
/// Plans that let a room or a hull be rebuilt to another design of its level. Room plans are kept: a room of theirs may
/// be refitted while they are held. Hull plans are handed over to the shipyard that builds the hull.
/// </summary>
internal sealed class Plans : ITableSource
{
    public IEnumerable<Row> Rows() =>
        [
            ItemDesigns.Make(
                ItemIds.HammockPlans,
                "hammockplans",
                "Hammock Deck Plans",
                Rarity.Unique,
                40,
                "While you hold these, any Crew Quarters Lv2 can be refitted as a Hammock Deck, and back again."
            ) with
            {
                ItemSubType = ItemSubType.BlueprintRoom,
                Flags = ItemFlags.Giftable,
            },
            ItemDesigns.Make(
                ItemIds.FlintPlans,
                "flintplans",
                "Flint Hull Plans",
                Rarity.Epic,
                90,
                "A shipyard can rebuild a Candela as the Flint courier from these. The yard keeps the plans."
            ) with
            {
                ItemSubType = ItemSubType.BlueprintShip,
                Flags = ItemFlags.Giftable,
            },
        ];
}
