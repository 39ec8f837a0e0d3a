/*
 * Builds the crew's equipment, one call to Set for each slot. Set walks through the pieces in
 * order and works out id, rarity, price and recipe from a piece's place, while Piece holds what
 * differs by hand. For head, body and leg, Worn also makes the part that is drawn on the figure,
 * and the item row carries it. The order of the pieces therefore matters: swapping two of them
 * swaps their ids and recipes.
 */
using static Voidwright.Content.ItemIds;
using static Voidwright.Content.ItemSubType;
using Stat = Voidwright.Content.EnhancementType;

namespace Voidwright.Content;

/// <summary>Crew equipment: for each slot three pieces, each made from the one before it.</summary>
internal sealed class Gear : ITableSource
{
    /// <summary>
    /// Added to the item's id to give the id of its worn part, so item 300 has part 100,300.
    /// </summary>
    private const int FirstPartId = 100_000;

    /// <summary>
    /// Sets start ten ids apart and use three each. Crates names many of these pieces by number, so
    /// a moved set must be moved there too.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            .. Set(
                300,
                EquipmentHead,
                ScrapPlate,
                FocusLens,
                new("goggles", "Range Goggles", Stat.Weapon, 3, "Everything looks closer, including the missiles."),
                new("visor", "Gunner's Visor", Stat.Weapon, 7, "Draws a helpful ring around whatever should explode."),
                new("crown", "Beacon Crown", Stat.Weapon, 14, "A keeper's circlet, still faintly alight.")
            ),
            .. Set(
                310,
                EquipmentBody,
                ScrapPlate,
                PowerCell,
                new("vest", "Padded Vest", Stat.Hp, 1, "Mostly pockets."),
                new("cuirass", "Hull Cuirass", Stat.Hp, 2, "Cut from a frigate that no longer needed it."),
                new("coat", "Starsilk Coat", Stat.Hp, 4, "Billows even in a vacuum.")
            ),
            .. Set(
                320,
                EquipmentLeg,
                CopperCoil,
                PowerCell,
                new("boots", "Mag Boots", Stat.Stamina, 8, "Clank, clank, clank."),
                new("springs", "Spring Heels", Stat.Stamina, 16, "For those who think that lifts are slow."),
                new("jets", "Comet Greaves", Stat.Stamina, 30, "They leave scorch marks on the carpet.")
            ),
            .. Set(
                330,
                EquipmentWeapon,
                CopperCoil,
                FocusLens,
                new("spanner", "Heavy Spanner", Stat.Attack, 0.2, "Fits every nut, eventually."),
                new("cutlass", "Arc Cutlass", Stat.Attack, 0.5, "A blade with a thunderstorm along one edge."),
                new("rifle", "Sunbeam Rifle", Stat.Attack, 1, "Dawn, for one.")
            ),
            .. Set(
                340,
                EquipmentAccessory,
                CopperCoil,
                PowerCell,
                new("toolkit", "Hover Toolkit", Stat.Repair, 0.1, "Always just out of reach, but always there."),
                new("welder", "Welding Drone", Stat.Repair, 0.3, "It follows its owner about, fixing their work."),
                new("lantern", "Wright's Lantern", Stat.Repair, 0.6, "Cracks close when its light falls on them.")
            ),
            .. Set(
                350,
                EquipmentPet,
                ScrapPlate,
                FocusLens,
                new("mouse", "Bilge Mouse", Stat.Ability, 5, "It has survived six ships. Stay close to it."),
                new("moth", "Lamp Moth", Stat.Ability, 12, "The size of a hat, and in love with the reactor."),
                new("whale", "Pocket Whale", Stat.Ability, 25, "It will be very large one day. Not yet.")
            ),
        ];

    /// <summary>
    /// The commonPart goes into the first piece and the finePart into the second; the third takes
    /// Starsilk in any slot. Rarity, price and recipe list three values each, so a fourth piece
    /// would need a fourth value in each of them.
    /// </summary>
    private static IEnumerable<ItemRow> Set(
        int firstId,
        ItemSubType slot,
        int commonPart,
        int finePart,
        params Piece[] pieces
    ) =>
        Step.UpTo(pieces.Length)
            .Select(at =>
            {
                // The array is passed whole, so the level chooses the piece just as it chooses
                // from the lists of values below.
                var piece = at.Pick(pieces);
                // Ids run on without gaps because a recipe finds the piece before it as id - 1.
                // The cuirass, 311, takes two of 310 and three power cells; the coat, 312, takes
                // two of 311 and four Starsilk, so 12 scrap plates in the end.
                var id = firstId + at.Level - 1;

                // A weapon, an accessory and a pet are shown on the figure by their own picture.
                var (width, height) = slot switch
                {
                    EquipmentWeapon => (16, 10),
                    EquipmentAccessory => (12, 12),
                    EquipmentPet => (16, 14),
                    _ => (ItemDesigns.IconSize, ItemDesigns.IconSize),
                };
                // Null for a weapon, accessory or pet, which then gets a CharacterPartId of 0. Id
                // and row come from the same value, so they cannot disagree.
                var worn = Worn(FirstPartId + id, slot, piece.Slug);
                return ItemDesigns.Make(
                    id,
                    piece.Slug,
                    piece.Name,
                    at.Pick(Rarity.Common, Rarity.Unique, Rarity.Hero),
                    at.Pick(8, 40, 200),
                    piece.Description,
                    width,
                    height
                ) with
                {
                    ItemSubType = slot,
                    Flags = ItemDesigns.Loot | ItemFlags.RecyclingBuild,
                    EnhancementType = piece.Stat,
                    EnhancementValue = piece.Bonus,
                    Ingredients = at.Pick($"{commonPart}x3", $"{id - 1}x2|{finePart}x3", $"{id - 1}x2|{Starsilk}x4"),
                    CharacterPartId = worn?.Id ?? 0,
                    CharacterPart = worn,
                    AnimationId =
                        slot == EquipmentPet ? new($"item.{piece.Slug}.idle", width, height) : default(AnimationRef),
                    EquipSoundFileId = "equipGear.ogg",
                };
            });

    /// <summary>
    /// Only these three slots replace a part of the body; each needs a sprite named "gear." and the
    /// slug.
    /// </summary>
    private static CharacterPartRow? Worn(int id, ItemSubType slot, string slug) =>
        slot switch
        {
            EquipmentHead => CrewDesigns.Part(id, CharacterPartType.Head, $"gear.{slug}"),
            EquipmentBody => CrewDesigns.Part(id, CharacterPartType.Body, $"gear.{slug}"),
            EquipmentLeg => CrewDesigns.Part(id, CharacterPartType.Leg, $"gear.{slug}"),
            _ => null,
        };

    /// <summary>
    /// Bonus is in the units of its Stat, so 0.2 for Attack and 3 for Weapon cannot be compared.
    /// The slug also names the sprites, so renaming it means renaming them.
    /// </summary>
    private sealed record Piece(string Slug, string Name, Stat Stat, double Bonus, string Description);
}
