/*
 * Tests how crew find their way through a ship and where rooms may be placed. Build turns a drawn
 * plan into a ship with cells, rooms and links, and has to run before Map, Cells or At are used.
 * The path tests compare ImproveFromStart with fixed routes or with TryEveryPath, a plain search
 * whose exact choice among paths is the standard. Random plans use fixed seeds, so a failure
 * repeats on the next run.
 */
namespace Voidwright.Game.Tests;

public sealed class GridTests : GameTest
{
    /// <summary>
    /// Both messages have the same length, because the placing test cuts the actual message to the
    /// length of this one before comparing it with either.
    /// </summary>
    private const string Lift = "You cannot place this lift";
    private const string Unsupported = "You cannot place this room";

    /// <summary>
    /// Plan characters without an entry, such as the dot and x, give a cell without a room. T is
    /// two cells wide and high, so a plan must leave the other three cells free.
    /// </summary>
    private static readonly Dictionary<char, RoomDesign> Designs = new()
    {
        ['o'] = Design(1, RoomType.Bedroom),
        ['L'] = Design(2, RoomType.Lift),
        ['#'] = Design(3, RoomType.Wall),
        ['T'] = Design(4, RoomType.Bedroom, size: 2),
    };

    private ShipEntity ship = null!;

    public GridTests() => TestDesigns.Add([.. Designs.Values]);

    private Grid[,] Cells => Map.grid;

    private GridMap Map => ship.gridMap ?? throw new InvalidOperationException("No ship was built.");

    /// <summary>
    /// Places are written column first, then row. A path holds both its ends, is a single cell when
    /// they are the same, and is empty when there is no way. Changing rows needs a lift in both
    /// cells, so oL/oo has no way down. Where two routes are equally long, as in the last two
    /// cases, the expected one also fixes which is preferred.
    /// </summary>
    [Theory]
    [InlineData("ooo", "00", "20", "00 10 20")]
    [InlineData("ooo", "10", "10", "10")]
    [InlineData("o#o", "00", "20", "")]
    [InlineData("oo/oo", "00", "01", "")]
    [InlineData("oL/oo", "00", "01", "")]
    [InlineData("oL/oL", "00", "01", "00 10 11 01")]
    [InlineData("T.L/..L", "20", "01", "20 21 11 01")]
    [InlineData("LoL/LoL", "10", "11", "10 20 21 11")]
    [InlineData("LoL/LoL", "00", "21", "00 01 11 21")]
    public void Crew_walk_along_floors_and_change_them_only_between_lifts(
        string plan,
        string from,
        string to,
        string expected
    )
    {
        Build(plan);

        var path = Map.ImproveFromStart(At(from), At(to));
        Assert.Equal(expected, string.Join(' ', path.Select(cell => $"{cell.column}{cell.row}")));
    }

    [Fact]
    public void The_search_finds_the_very_path_that_trying_every_path_finds()
    {
        // Whole paths are compared cell by cell, so a different route of equal length fails too.
        // Of the 900 trips at least 300 must find a way, or the test would mostly compare empty
        // lists.
        var random = new Random(11);
        var found = 0;
        for (var ships = 0; ships < 30; ships++)
        {
            Build(string.Join('/', Enumerable.Range(0, 4).Select(_ => random.GetString("LLLLLoo#", 6))));
            var cells = Cells.Cast<Grid>().ToArray();
            for (var trips = 0; trips < 30; trips++)
            {
                random.Shuffle(cells);
                var expected = TryEveryPath(cells[0], cells[1]);
                Assert.Equal(expected, Map.ImproveFromStart(cells[0], cells[1]));
                found += Math.Sign(expected.Count);
            }
        }
        Assert.InRange(found, 300, 900);
    }

    [Fact]
    public void On_wide_ships_with_many_lifts_the_search_keeps_every_path_that_meets_another()
    {
        // Here two paths often reach one cell, the longer first, and only the shorter one leads on well.
        var random = new Random(5);
        // Counts only trips that have a way, since the others are skipped below. At least 200 of
        // the 1600 must remain for the comparison to mean anything.
        var compared = 0;
        for (var ships = 0; ships < 80; ships++)
        {
            var (rows, columns) = (random.Next(3, 8), random.Next(5, 12));
            Build(string.Join('/', Enumerable.Range(0, rows).Select(_ => random.GetString("LLLLLLooo#", columns))));
            var cells = Cells.Cast<Grid>().ToArray();
            for (var trips = 0; trips < 20; trips++)
            {
                random.Shuffle(cells);
                // Trying every path to a cell that cannot be reached would take too long on ships this size.
                if (Map.ImproveFromStart(cells[0], cells[1]) is not [_, _, ..] path)
                    continue;
                Assert.Equal(TryEveryPath(cells[0], cells[1]), path);
                compared++;
            }
        }
        Assert.InRange(compared, 200, 1600);
    }

    [Fact]
    public void A_link_opened_after_a_search_found_no_way_is_walked_by_the_next_search()
    {
        // The first search ends with no way. If its result, or the cells it could reach, were
        // remembered past the change of the link, the second search would stay empty.
        Build("ooo");
        Map.SetLinkFromGrid(At("10"), At("20"), false);
        Assert.Empty(Map.ImproveFromStart(At("00"), At("20")));

        Map.SetLinkFromGrid(At("10"), At("20"), true);
        Assert.Equal(3, Map.ImproveFromStart(At("00"), At("20")).Count);
    }

    [Fact]
    public void Links_closed_one_way_between_searches_and_starts_of_another_map_are_searched_as_every_path_finds()
    {
        // A link can be closed in one direction alone, and a start can be the other ship's cell at the same place.
        var random = new Random(23);
        var (compared, found) = (0, 0);
        for (var ships = 0; ships < 25; ships++)
        {
            // The same plan is built twice. The first ship supplies the twin cells, and the second
            // Build replaces the ship, so Map and Cells belong to the second from then on.
            var plan = string.Join('/', Enumerable.Range(0, 4).Select(_ => random.GetString("LLLLLoo#", 6)));
            Build(plan);
            var twin = Cells.Cast<Grid>().ToArray();
            Build(plan);
            var cells = Cells.Cast<Grid>().ToArray();
            for (var trips = 0; trips < 40; trips++)
            {
                if (trips % 4 == 0)
                {
                    // The other end lies at most one column and one row away, and can be the cell
                    // itself or a diagonal neighbour. Only the direction from the first to the
                    // second cell is set, and it is opened once in three times.
                    var from = cells[random.Next(cells.Length)];
                    if (Map.CellAt(from.column + random.Next(-1, 2), from.row + random.Next(-1, 2)) is { } to)
                        Map.SetLinkFromGrid(from, to, random.Next(3) == 0);
                }
                random.Shuffle(cells);
                // Build numbers cells by their place, so the equal ID finds the twin at the same
                // column and row. The two ends still differ in place, because the shuffled cells
                // are distinct.
                var start = trips % 5 == 0 ? twin.Single(cell => cell.ID == cells[0].ID) : cells[0];
                var expected = TryEveryPath(start, cells[1]);
                Assert.Equal(expected, Map.ImproveFromStart(start, cells[1]));
                (compared, found) = (compared + 1, found + Math.Sign(expected.Count));
            }
        }
        Assert.Equal(1000, compared);
        Assert.InRange(found, 200, 800);
    }

    /// <summary>
    /// A null movedFrom places a new room. L.oL refuses the swap because the lift would land beside
    /// the other lift, and T.o refuses it because the large room does not fit where the small one
    /// stood. An invalid target need not come with a message.
    /// </summary>
    [Theory]
    [InlineData("o..", 'o', null, "10", false, false, null)]
    [InlineData("o..", 'T', null, "10", true, false, null)]
    [InlineData("o.x", 'o', null, "20", true, false, Unsupported)]
    [InlineData("L..", 'L', null, "10", true, false, Lift)]
    [InlineData("o..", 'o', null, "00", true, false, null)]
    [InlineData("o.L", 'L', "20", "00", false, true, null)]
    [InlineData("L.oL", 'o', "20", "00", true, false, Lift)]
    [InlineData("T.o/...", 'o', "20", "00", true, false, null)]
    public void Placing_and_swapping_rooms(
        string plan,
        char design,
        string? movedFrom,
        string target,
        bool invalid,
        bool swap,
        string? reason
    )
    {
        Build(plan);
        var moving = movedFrom is null ? null : At(movedFrom).Room;

        Assert.Equal(invalid, At(target).IsAreaInvalid(moving, Designs[design], ship, out var isSwap, out var message));
        Assert.Equal((swap, reason), (isSwap, message?[..Lift.Length]));
    }

    private static RoomDesign Design(int id, RoomType type, int size = 1) =>
        new()
        {
            RoomDesignId = id,
            RoomType = type,
            Rows = size,
            Columns = size,
            SupportedGridTypes = 1,
        };

    /// <summary>
    /// One digit each for column and row, so this reaches only the first ten of either.
    /// </summary>
    private Grid At(string place) => Cells[place[0] - '0', place[1] - '0'];

    /// <summary>Rows are parted by slashes. A letter is a room's top left corner, and x a cell outside the hull.</summary>
    private void Build(string plan)
    {
        var lines = plan.Split('/');
        var (columns, rows) = (lines[0].Length, lines.Length);
        ship = new SceneObject().AddComponent<ShipEntity>();
        ship.VWShip = new()
        {
            columns = columns,
            rows = rows,
            mask = new int[columns, rows],
        };
        // The map must be set before the loop, because Cells reads the grid through it.
        ship.gridMap = new(new Grid[columns, rows]);
        for (var i = 0; i < columns * rows; i++)
        {
            // The plan is walked row by row: with six columns, i = 7 gives row 1, column 1 and the
            // ID 8.
            var (y, x) = Math.DivRem(i, columns);
            Cells[x, y] = new(ship, i + 1, x, y, ship.VWShip.mask[x, y] = lines[y][x] == 'x' ? 0 : 1, flipped: false);
            if (!Designs.TryGetValue(lines[y][x], out var design))
                continue;

            var view = Cells[x, y].Room = new SceneObject().AddComponent<RoomEntity>();
            view.Room = new()
            {
                RoomDesignId = design.RoomDesignId,
                Column = x,
                Row = y,
                RoomStatus = RoomStatus.Normal,
            };
            ship.roomEntities.Add(view);
        }
        // Comes last, once the cells and the list of rooms are filled. Build gives a large room to
        // its top left cell only, yet crew can walk its other cells afterwards.
        Map.Initialize(ship);
    }

    /// <summary>The search with no short cut, as recorded battles were fought with it.</summary>
    private List<Grid> TryEveryPath(Grid start, Grid destination)
    {
        // Paths stay in the order in which they were added, which matters because MinBy takes the
        // first of equal estimates. That order and the order of the four directions below decide
        // between equal routes, so changing either changes the expected paths.
        List<(List<Grid> Cells, int Estimate)> open = [([start], 0)];
        while (open.Count > 0)
        {
            var best = open.MinBy(path => path.Estimate);
            var end = best.Cells[^1];
            foreach (var (dx, dy) in new[] { (0, 1), (1, 0), (0, -1), (-1, 0) })
            {
                if (
                    Map.CellAt(end.column + dx, end.row + dy) is not { } next
                    || !Map.LinkAvailableFromPoint(end, next)
                    || best.Cells.Contains(next)
                )
                    continue;
                // The search ends as soon as a path touches the destination, not when that path
                // would have the best estimate.
                if (next == destination)
                    return [.. best.Cells, next];
                // The distance is measured from the cell before the new one, so all steps out of
                // one cell get the same estimate and the order of directions ranks them.
                open.Add(
                    ([.. best.Cells, next], best.Cells.Count + 1 + GridMap.DistanceBetweenGridPoints(end, destination))
                );
            }
            open.Remove(best);
        }
        // Reached only after every path without a repeated cell has been tried, which grows very
        // quickly with the size of the ship.
        return [];
    }
}
