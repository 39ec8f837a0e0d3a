namespace Voidwright.Content;

/// <summary>Each faction's hulls from the first to the last, and the boot camp's target.</summary>
internal sealed class Hulls : ITableSource
{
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
    ];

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
    ];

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
    ];

    public IEnumerable<Row> Rows() =>
        [
            .. Line(Faction.Pirate, "pirate", Pirate),
            .. Line(Faction.Federation, "federation", Federation),
            .. Line(Faction.Oskari, "oskari", Oskari),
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

    private static IEnumerable<ShipRow> Line(Faction faction, string style, Hull[] hulls) =>
        Step.UpTo(hulls.Length)
            .Select(at =>
            {
                var hull = at.Pick(hulls);
                var before = at.Level > 1 ? hulls[at.Level - 2] : null;
                var ship = new ShipRow
                {
                    Id = ShipIds.Of(faction, at.Level),
                    ShipDesignName = hull.Name,
                    ShipDescription = hull.Description,
                    RaceId = (int)faction,
                    ShipLevel = at.Level,
                    RequiredShipDesignId = before is null ? 0 : ShipIds.Of(faction, at.Level - 1),
                    UpgradeCost = before is null ? "" : $"mineral:{Pace.HullPrice(at.Level)}",
                    UpgradeTime = at.Pick(0, 10, 60, 180, 420, 900),
                    Hp = at.Pick(5, 15, 30, 43, 58, 82),
                    RepairTime = at.Pick(3, 3, 2, 2, 2, 2),
                    MineralCapacity = at.Pick(1_500, 3_000, 8_000, 20_000, 50_000, 100_000),
                    GasCapacity = at.Pick(500, 2_000, 8_000, 25_000, 60_000, 150_000),
                    EquipmentCapacity = at.Pick(20, 30, 40, 50, 60, 80),
                };
                return hull.Shape.Shape(ship, $"{style}.{at.Level}", style, before?.Shape);
            });

    private sealed record Hull(string Name, string Description, HullShape Shape);
}
