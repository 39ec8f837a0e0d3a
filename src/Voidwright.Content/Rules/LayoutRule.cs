/*
 * Builds the ready-made ships in code and tests them as blueprints. Check sends the starter ships
 * through TutorialBreaches, then the starters and the others through Breaches, which covers hull,
 * overlap, walking, level, room allowance and bunks. TutorialBreaches calls Breaches again on
 * trial copies of a starter to see whether a laser can still be added. Cells turns a room into
 * grid cells for both the overlap test and IsConnected.
 */
namespace Voidwright.Content;

/// <summary>The starter ships are legal and hold what the tutorial expects, and the other blueprints are legal.</summary>
internal sealed class LayoutRule : IContentRule
{
    /// <summary>
    /// Compared in sorted order, so the sequence here is free, but a type listed twice would have
    /// to be present twice.
    /// </summary>
    private static readonly RoomType[] StarterRooms =
    [
        RoomType.Bridge,
        RoomType.Reactor,
        RoomType.Engine,
        RoomType.Bedroom,
    ];

    public IEnumerable<string> Check(Draft draft)
    {
        // One starter for each faction, all with the same gender and race, so other captain looks
        // are not tried here.
        ShipBlueprint[] starters =
        [
            .. Enum.GetValues<Faction>()
                .Select(faction => StarterShips.For(faction, GenderType.Female, RaceType.Asian)),
        ];
        ShipBlueprint[] others =
        [
            StarterShips.Starbase(),
            Opponents.TargetSatellite(),
            SeededCaptains.Graduate().Ship,
            SeededCaptains.Veteran().Ship,
        ];
        return starters.SelectMany(TutorialBreaches).Concat(starters.Concat(others).SelectMany(Breaches));
    }

    /// <summary>What would stop the client from accepting a ship, or its crew from reaching every room.</summary>
    public static IEnumerable<string> Breaches(ShipBlueprint ship)
    {
        // Kept as a list with duplicates, because the overlap test compares its length with the
        // number of distinct cells.
        var cells = ship.Rooms.SelectMany(Cells).ToList();
        var name = ship.Design.ShipDesignName;
        return
        [
            .. Require.That(
                cells.All(cell => ship.Design.HasCell(cell.Column, cell.Row)),
                $"A room of the {name} lies outside its hull."
            ),
            .. Require.That(cells.Distinct().Count() == cells.Count, $"Two rooms of the {name} overlap."),
            .. Require.That(IsConnected(ship.Rooms), $"Crew cannot walk to every room of the {name}."),
            .. Require.That(
                ship.Rooms.All(room => room.Design.MinShipLevel <= ship.Design.ShipLevel),
                $"A room of the {name} is above its level."
            ),
            .. Require.That(
                ship.Rooms.CountBy(room => room.Design.RootRoomDesignId)
                    .All(kind => kind.Value <= Outfitter.Allowance(kind.Key, ship.Design)),
                $"The {name} has more rooms of a kind than it may."
            ),
            .. Require.That(ship.Crew.Count <= Outfitter.Bunks(ship.Rooms), $"The {name} has more crew than bunks."),
        ];
    }

    private static IEnumerable<string> TutorialBreaches(ShipBlueprint ship)
    {
        // Lifts are left out, so a starter may have any number of them beside the required rooms.
        var rooms = ship.Rooms.Select(room => room.Design).Where(room => room.RoomType != RoomType.Lift).ToList();
        var name = ship.Design.ShipDesignName;
        var laser = Outfitter.Room(RoomIds.MiningLaser);
        // Tries the laser with its top left corner on each cell of the hull. The query is lazy, so
        // the search below ends at the first copy that Breaches accepts. That copy must pass every
        // test, so a free spot that crew cannot walk to does not count.
        var withLaser =
            from column in Enumerable.Range(0, ship.Design.Columns)
            from row in Enumerable.Range(0, ship.Design.Rows)
            where ship.Design.HasCell(column, row)
            select ship with
            {
                Rooms = [.. ship.Rooms, new(laser, column, row, [])],
            };
        return
        [
            .. Require.That(
                rooms.All(room => room.Level == 1)
                    && rooms.Select(room => room.RoomType).Order().SequenceEqual(StarterRooms.Order()),
                $"The {name} must start with just a bridge, a reactor, an engine and a bedroom."
            ),
            .. Require.That(
                ship.Crew is [{ Level: 1, Design.Rarity: Rarity.Special }],
                $"The {name} must start with only its captain, at level 1."
            ),
            .. Require.That(
                withLaser.Any(armed => !Breaches(armed).Any()),
                $"The {name} has no place for the tutorial's laser."
            ),
        ];
    }

    private static IEnumerable<(int Column, int Row)> Cells(RoomBlueprint room) =>
        from column in Enumerable.Range(room.Column, room.Design.Columns)
        from row in Enumerable.Range(room.Row, room.Design.Rows)
        select (column, row);

    /// <summary>Crew walk along the bottom row of every room but armor, and climb only from one lift to the next.</summary>
    private static bool IsConnected(IReadOnlyList<RoomBlueprint> rooms)
    {
        // Holds every cell of the lifts, since a climb needs a lift at both ends.
        var lifts = rooms.Where(room => room.Design.RoomType == RoomType.Lift).SelectMany(Cells).ToHashSet();
        // The floor cells still to visit. A room at row 3 that is 2 rows high contributes only its
        // cells in row 4, so neighboring rooms connect only where their bottom rows line up.
        var unreached = rooms
            .Where(room => room.Design.RoomType != RoomType.Wall)
            .SelectMany(room => Cells(room).Where(cell => cell.Row == room.Row + room.Design.Rows - 1))
            .ToHashSet();
        void Walk(int column, int row)
        {
            // Remove both tests and marks the cell: it fails for a cell that is no floor or was
            // visited before, which is what ends the recursion.
            if (!unreached.Remove((column, row)))
                return;
            // The same step serves both directions: -1 is left and then up, 1 is right and then
            // down.
            foreach (var step in (int[])[-1, 1])
            {
                Walk(column + step, row);
                if (lifts.Contains((column, row)) && lifts.Contains((column, row + step)))
                    Walk(column, row + step);
            }
        }

        // Any start will do, since each step can also be walked back. With no floor cells the
        // default is (0, 0), Walk does nothing, and the rooms count as connected.
        var (firstColumn, firstRow) = unreached.FirstOrDefault();
        Walk(firstColumn, firstRow);
        return unreached.Count == 0;
    }
}
