/*
 * Builds the ship rows for three factions' lines of hulls, the hulls rebuilt from plans, and one
 * target for the boot camp. Line walks a faction's array, takes each hull's level from its
 * position, fills in the numbers for that level and has the hull's shape add the grid, mask and
 * pictures. Rebuilt runs Line again to get the ordinary hull of a variant's level and changes a
 * copy of it. The link also goes the other way: Line asks VariantOf about the level below, so that
 * the next hull can be reached from the variant too.
 */
namespace Voidwright.Content;

/// <summary>Each faction's hulls from the first to the last, and the boot camp's target.</summary>
internal sealed class Hulls : ITableSource
{
    /// <summary>
    /// Position sets the level, so inserting or moving a hull renumbers those after it. Decks are
    /// listed top first as (aft, fore), and each hull covers the one before it once their keel
    /// decks are lined up, which lets rooms keep their place on an upgrade. The Magpie's (5, 3) and
    /// (3, 7) fall within the Jackal's second and third decks, (8, 5) and (5, 9). A deck made
    /// shorter than its predecessor would break this.
    /// </summary>
    private static readonly Hull[] Pirate =
    [
        new("Magpie", "Three wrecks and a stolen engine. It flies, and nobody is sure why.", new((5, 3), (3, 7))),
        new("Jackal", "A salvage tug with a ram where the tow hook used to be.", new((3, 7), (8, 5), (5, 9))),
        new("Cutlass", "Fast, loud and wanted in nine systems.", new((4, 9), (9, 5), (8, 9), (3, 7))),
        new(
            "Wolf Eel",
            "Mostly jaw. The rest is there to carry the jaw about.",
            new((6, 12), (12, 7), (10, 9), (6, 13))
        ),
        new(
            "Breaker",
            "Built to take freighters apart while they are still moving.",
            new((4, 9), (8, 12), (14, 9), (11, 10), (7, 15))
        ),
        new(
            "King's Ransom",
            "Every plate on it was once somebody's flagship.",
            new((6, 14), (10, 12), (15, 10), (12, 12), (8, 17))
        ),
        new(
            "Red Tide",
            "It comes in on the solar wind, and every port it passes pulls up its ladders.",
            new((6, 14), (10, 12), (15, 10), (12, 12), (8, 17), (5, 12))
        ),
        new(
            "Gallowglass",
            "Crewed by people who were hanged once and found that it did not take.",
            new((7, 15), (11, 13), (16, 11), (13, 13), (9, 18), (6, 13))
        ),
        new(
            "Leviathan",
            "A whole pirate town, welded shut and given engines.",
            new((4, 10), (7, 15), (11, 13), (16, 11), (13, 13), (9, 18), (6, 13))
        ),
        new(
            "Dread Crown",
            "The last flag a merchant ever sees. Most of them have it framed.",
            new((5, 11), (8, 16), (12, 14), (17, 12), (14, 14), (10, 19), (7, 14))
        ),
    ];

    /// <summary>
    /// The same covering rule holds here. The Candela's decks are also the Flint's, so a change to
    /// them alters both ships.
    /// </summary>
    private static readonly Hull[] Federation =
    [
        new("Taper", "The cadet's first command: small, honest and freshly painted.", new((4, 6), (5, 3))),
        new("Candela", "A patrol cutter that keeps the lane beacons burning.", new((7, 4), (6, 9), (7, 4))),
        new("Lamplighter", "The frigate on every recruiting poster.", new((8, 4), (6, 9), (7, 9), (8, 4))),
        new("Vigil", "A cruiser for long watches at the edge of the charts.", new((10, 6), (8, 13), (8, 13), (10, 6))),
        new(
            "Meridian",
            "Convoys set their clocks by it, and pirates set their course away.",
            new((11, 3), (10, 9), (9, 16), (10, 13), (11, 6))
        ),
        new(
            "Daybreak",
            "Where it arrives, the night shift is over.",
            new((13, 6), (11, 13), (10, 18), (11, 13), (13, 6))
        ),
        new(
            "Beacon",
            "A battlecruiser whose running lights can be read from the next system.",
            new((14, 7), (12, 14), (11, 20), (12, 14), (14, 7))
        ),
        new(
            "Aurora",
            "The outer fleets' flagship, with a choir in the forward hall.",
            new((14, 4), (14, 7), (12, 14), (11, 20), (12, 14), (14, 7), (14, 4))
        ),
        new(
            "Zenith",
            "The height of the shipyards' craft, as the shipyards will tell you.",
            new((15, 5), (15, 8), (13, 15), (12, 21), (13, 15), (15, 8), (15, 5))
        ),
        new(
            "Sunward",
            "The Federation's answer to every question that begins with \"what if\".",
            new((16, 6), (16, 9), (14, 16), (13, 22), (14, 16), (16, 9), (16, 6))
        ),
    ];

    /// <summary>
    /// These follow the covering rule as well. From two decks to three and from four to five, the
    /// new deck goes on top; from three to four, it goes at the bottom.
    /// </summary>
    private static readonly Hull[] Oskari =
    [
        new("Seed", "Grown in a season and still a little soft.", new((4, 5), (4, 5))),
        new("Sprig", "It has put out its first fins and turns to face the nearest sun.", new((5, 5), (8, 9), (5, 5))),
        new("Thistle", "Lovely from a distance. Keep the distance.", new((5, 5), (8, 9), (8, 9), (5, 5))),
        new(
            "Moonflower",
            "Its crystal petals open only in the dark between stars.",
            new((7, 8), (11, 12), (11, 12), (7, 8))
        ),
        new(
            "Bramble Queen",
            "Old enough to have opinions about its crew.",
            new((5, 6), (10, 11), (13, 14), (11, 12), (7, 8))
        ),
        new(
            "Evergreen",
            "A whole orchard under one shell, and none of it harmless.",
            new((8, 9), (12, 13), (15, 16), (12, 13), (8, 9))
        ),
        new(
            "Willow Hall",
            "Its long fronds sweep the dust between the stars into its holds.",
            new((9, 10), (13, 14), (16, 17), (13, 14), (9, 10))
        ),
        new(
            "Heartwood",
            "The dense core of an ancient grove: slow to anger, and slower to fall.",
            new((6, 7), (10, 11), (14, 15), (17, 18), (14, 15), (10, 11), (6, 7))
        ),
        new(
            "Starbloom",
            "It flowers once a century, and the petals are armoured.",
            new((7, 8), (11, 12), (15, 16), (17, 18), (15, 16), (11, 12), (7, 8))
        ),
        new(
            "World Tree",
            "A forest that learned to fly. It remembers every axe.",
            new((8, 9), (12, 13), (16, 17), (18, 19), (16, 17), (12, 13), (8, 9))
        ),
    ];

    /// <summary>
    /// Hulls that a set of plans makes of a line's hull: the same level and decks, bought with the plans. The line's
    /// next hull can be reached from either.
    /// </summary>
    private static readonly Variant[] Variants =
    [
        new(
            Faction.Federation,
            2,
            ShipIds.Flint,
            "Flint",
            "flint",
            "A Candela rebuilt as a courier: a longer nose, twin fuel booms, and a spark at the end of every fin.",
            ItemIds.FlintPlans
        ),
    ];

    /// <summary>
    /// The target satellite belongs to no line, so it is written out here with no upgrade, price or
    /// stores. Its single deck (2, 2) makes a grid of 12 columns (3 + 2 aft, 1 spine, 2 fore, 4
    /// bow) by 6 rows. It borrows the Federation's style for its doors, lift and frame, but has its
    /// own exterior, interior and mini pictures.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            .. Line(Faction.Pirate, "pirate", Pirate),
            .. Line(Faction.Federation, "federation", Federation),
            .. Line(Faction.Oskari, "oskari", Oskari),
            .. Variants.Select(Rebuilt),
            new HullShape((2, 2)).Shape(
                new()
                {
                    Id = ShipIds.TargetSatellite,
                    ShipDesignName = "Target Satellite",
                    ShipDescription = "It has been destroyed every morning for eleven years.",
                    ShipType = ShipType.Template,
                    VisibilityFlags = VisibilityFlags.AlwaysHide,
                    RaceId = (int)Faction.Federation,
                    ShipLevel = 1,
                    Hp = 3,
                    RepairTime = 1,
                },
                "satellite",
                "federation"
            ),
        ];

    /// <summary>
    /// Every Pick list below has ten values, matching the ten hulls in each array. A line of
    /// another length needs all of those lists changed with it.
    /// </summary>
    private static IEnumerable<ShipRow> Line(Faction faction, string style, Hull[] hulls) =>
        Step.UpTo(hulls.Length)
            .Select(at =>
            {
                var hull = at.Pick(hulls);
                // Levels count from 1 and the array from 0, so level 2 finds its predecessor at
                // index 0. The first hull has none, which leaves it without a requirement, a price
                // or an offset.
                var before = at.Level > 1 ? hulls[at.Level - 2] : null;
                // A hull has up to two ways in: RequiredShipDesignId names the line's previous
                // hull, and UnlockFromShipDesignId names a variant of that level, or is 0 if there
                // is none. The level 3 Lamplighter thus follows from the Candela or from the
                // Flint, while the pirates' Jackal follows only from the Magpie.
                var ship = new ShipRow
                {
                    Id = ShipIds.Of(faction, at.Level),
                    ShipDesignName = hull.Name,
                    ShipDescription = hull.Description,
                    RaceId = (int)faction,
                    ShipLevel = at.Level,
                    RequiredShipDesignId = before is null ? 0 : ShipIds.Of(faction, at.Level - 1),
                    UnlockFromShipDesignId = VariantOf(faction, at.Level - 1)?.Id ?? 0,
                    UpgradeCost = before is null ? "" : $"mineral:{Pace.HullPrice(at.Level)}",
                    UpgradeTime = at.Pick(0, 10, 60, 180, 420, 900, 1_800, 3_600, 7_200, 10_800),
                    Hp = at.Pick(5, 15, 30, 43, 58, 82, 100, 118, 136, 155),
                    RepairTime = at.Pick(3, 3, 2, 2, 2, 2, 2, 2, 2, 2),
                    MineralCapacity = at.Pick(
                        1_500,
                        3_000,
                        8_000,
                        20_000,
                        50_000,
                        100_000,
                        500_000,
                        1_200_000,
                        2_400_000,
                        4_000_000
                    ),
                    GasCapacity = at.Pick(
                        500,
                        2_000,
                        8_000,
                        25_000,
                        60_000,
                        150_000,
                        400_000,
                        700_000,
                        1_100_000,
                        1_600_000
                    ),
                    EquipmentCapacity = at.Pick(20, 30, 40, 50, 60, 80, 90, 100, 110, 120),
                };
                // The previous shape is passed so that the upgrade offsets say how far the old
                // grid moves within the new one. From Magpie to Jackal the spine goes from column
                // 8 to 11 and the keel from row 2 to 4, giving 3 columns and 2 rows.
                return hull.Shape.Shape(ship, $"{style}.{at.Level}", style, before?.Shape);
            });

    /// <summary>
    /// Gives null when the level has no variant, as with level 0, which Line asks for at the first
    /// hull. Only the first match is returned, so a faction's level can link just one variant to
    /// the next hull.
    /// </summary>
    private static Variant? VariantOf(Faction faction, int level) =>
        Array.Find(Variants, variant => variant.Faction == faction && variant.Level == level);

    /// <summary>The line's hull of the variant's level, with its own name and picture, unlocked by its plans.</summary>
    private static ShipRow Rebuilt(Variant variant)
    {
        var (hulls, style) = variant.Faction switch
        {
            Faction.Pirate => (Pirate, "pirate"),
            Faction.Federation => (Federation, "federation"),
            _ => (Oskari, "oskari"),
        };
        // Line runs for the whole faction and one row is kept. Single throws if the variant's
        // level is not in the line, so a wrong level stops the build here. Line looks up variants
        // but never calls Rebuilt, so the two don't loop.
        var original = Line(variant.Faction, style, hulls).Single(hull => hull.ShipLevel == variant.Level);
        var hull = hulls[variant.Level - 1];
        // Fields not named here, such as the level, repair time and upgrade time, stay as in the
        // original. The variant is reached from the original for its plans instead of minerals.
        // For the Flint that means 14 hit points against the Candela's 15, and 2,000 * 3 / 2 =
        // 3,000 gas.
        var rebuilt = original with
        {
            Id = variant.Id,
            ShipDesignName = variant.Name,
            ShipDescription = variant.Description,
            RequiredShipDesignId = 0,
            UnlockFromShipDesignId = original.Id,
            UnlockCost = $"item:{variant.PlansId}x1",
            UpgradeCost = "",

            // Lighter plating, and booms that carry half as much fuel again.
            Hp = original.Hp - 1,
            GasCapacity = original.GasCapacity * 3 / 2,
        };

        // The same decks as the original, so that every room keeps its place.
        return hull.Shape.Shape(rebuilt, $"{style}.{variant.Slug}", style);
    }

    /// <summary>
    /// Holds only what can't be worked out from the hull's position in its array; the level and the
    /// id both come from there.
    /// </summary>
    private sealed record Hull(string Name, string Description, HullShape Shape);

    /// <summary>
    /// Level is the level of the hull that is rebuilt, counted from 1. Slug takes the place of the
    /// level number in the picture names, which keeps them apart from the original's:
    /// "ship.federation.flint.exterior" beside "ship.federation.2.exterior".
    /// </summary>
    private sealed record Variant(
        Faction Faction,
        int Level,
        int Id,
        string Name,
        string Slug,
        string Description,
        int PlansId
    );
}
