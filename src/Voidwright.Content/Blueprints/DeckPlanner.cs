namespace Voidwright.Content;

/// <summary>
/// Lays rooms out in a hull so that crew can reach them all: a shaft of lifts runs through every deck, and rooms stand
/// side by side outwards from it, with engines to the stern and weapons to the bow where there is a choice.
/// </summary>
internal sealed class DeckPlanner
{
    private const int Aft = -1;
    private const int Fore = 1;

    private readonly int shaftColumn;
    private readonly int[] shaftRows;
    private readonly List<Bay> bays = [];

    public DeckPlanner(ShipRow hull)
    {
        shaftRows =
        [
            .. Enumerable
                .Range(0, hull.Rows)
                .Where(row => Enumerable.Range(0, hull.Columns).Any(column => hull.HasCell(column, row))),
        ];
        shaftColumn = hull.SpineColumn;
        foreach (var deck in shaftRows.Chunk(HullShape.DeckHeight))
        foreach (var side in (int[])[Fore, Aft])
            bays.Add(
                new(
                    deck[0],
                    side,
                    Enumerable
                        .Range(1, hull.Columns)
                        .TakeWhile(cells => hull.HasCell(shaftColumn + side * cells, deck[0]))
                        .Count()
                )
            );
    }

    /// <summary>Finds places for rooms, widest first, and leaves out those that do not fit. Chance varies the choice of deck.</summary>
    public DeckPlanner Fit(IEnumerable<RoomRow> rooms, Random? chance = null)
    {
        foreach (var room in rooms.OrderByDescending(room => room.Columns))
        {
            bays.Where(bay => bay.Free >= room.Columns)
                .OrderBy(bay => bay.Side == -Side(room))
                .ThenBy(bay => bay.Free - room.Columns == 1)
                .ThenByDescending(bay => bay.Free + (chance?.Next(4) ?? 0))
                .FirstOrDefault()
                ?.Rooms.Add(room);
        }
        return this;
    }

    /// <summary>The rooms that were fitted, then the lifts, then up to <paramref name="plates"/> cells of armor at the decks' ends.</summary>
    public IEnumerable<(RoomRow Design, int Column, int Row)> Places(
        RoomRow lift,
        RoomRow? armor = null,
        int plates = 0
    )
    {
        foreach (var bay in bays)
        {
            var used = 0;
            foreach (var room in bay.Rooms.OrderBy(room => Side(room) == bay.Side))
            {
                yield return (
                    room,
                    bay.Side == Fore ? shaftColumn + 1 + used : shaftColumn - used - room.Columns,
                    bay.Row
                );
                used += room.Columns;
            }
        }
        foreach (var row in shaftRows)
            yield return (lift, shaftColumn, row);
        if (armor is null)
            yield break;
        var ends =
            from bay in bays
            where bay.Free > 0 && bay.Rooms.Count > 0
            from row in Enumerable.Range(bay.Row, HullShape.DeckHeight)
            select (armor, shaftColumn + bay.Side * (bay.Length - bay.Free + 1), row);
        foreach (var end in ends.Take(plates))
            yield return end;
    }

    private static int Side(RoomRow room) =>
        room.RoomType is RoomType.Engine or RoomType.Reactor ? Aft
        : room.RoomType == RoomType.Bridge || room.Flags.HasFlag(RoomFlags.RequireTarget) ? Fore
        : 0;

    /// <summary>The stretch of one deck on one side of the shaft.</summary>
    private sealed record Bay(int Row, int Side, int Length)
    {
        public List<RoomRow> Rooms { get; } = [];

        public int Free => Length - Rooms.Sum(room => room.Columns);
    }
}
