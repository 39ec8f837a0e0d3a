namespace Voidwright.Content;

/// <summary>A fleet's starbase in its three sizes.</summary>
internal sealed class Starbases : ITableSource
{
    private static readonly HullShape[] Shapes =
    [
        new((6, 6), (9, 9), (6, 6)),
        new((4, 4), (8, 8), (11, 11), (8, 8), (4, 4)),
        new((4, 4), (7, 7), (10, 10), (13, 13), (10, 10), (7, 7), (4, 4)),
    ];

    public IEnumerable<Row> Rows() =>
        Step.UpTo(Shapes.Length)
            .Select(at =>
                at.Pick(Shapes)
                    .Shape(Starbase(at), $"starbase.{at.Level}", "starbase", Shapes[Math.Max(at.Level - 2, 0)])
            );

    private static ShipRow Starbase(Step at) =>
        new()
        {
            Id = at.Pick(ShipIds.FirstStarbase, ShipIds.SecondStarbase, ShipIds.ThirdStarbase),
            ShipDesignName = at.Pick("Anchorage", "Harbour", "Citadel"),
            ShipDescription = at.Pick(
                "A mooring mast, a canteen and a flag. It is a start.",
                "Room for the whole fleet, and for the arguments that come with it.",
                "Other fleets give directions by it."
            ),
            ShipType = ShipType.Alliance,
            AllowInteracial = true,
            ShipLevel = at.Level,
            RequiredShipDesignId = at.Pick(0, ShipIds.FirstStarbase, ShipIds.SecondStarbase),
            UnlockCost = at.Pick("mineral:6000|gas:3000", "", ""),
            UpgradeCost = at.Pick("", "supply:4000", "supply:15000"),
            // The first is built into its own design once bought, which like any change within a level takes a tenth
            // of the time written: an hour.
            UpgradeTime = at.Pick(36_000, 600, 1_800),
            Hp = at.Pick(60, 100, 150),
            RepairTime = 3,
            EquipmentCapacity = at.Pick(40, 60, 80),
        };
}
