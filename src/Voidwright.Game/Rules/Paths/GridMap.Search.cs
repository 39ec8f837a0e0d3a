using System.Runtime.InteropServices;

namespace Voidwright.Game;

// The search for a walking route. Battles are replayed and verified with it, so its order and its ties must not change.
public sealed partial class GridMap
{
    // Down, right, up, left.
    private static readonly (int X, int Y)[] StepOrder = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    public static int DistanceBetweenGridPoints(Grid a, Grid b) =>
        Math.Abs(a.column - b.column) + Math.Abs(a.row - b.row);

    /// <summary>The paths whose cell at that step is nearest to the destination, in their order.</summary>
    public static List<List<Grid>> CompareStep(int step, List<List<Grid>> paths, Grid destination) =>
        [
            .. paths.GroupBy(path => DistanceBetweenGridPoints(path[step], destination)).MinBy(group => group.Key)
                ?? Enumerable.Empty<List<Grid>>(),
        ];

    /// <inheritdoc cref="ImproveFromStart"/>
    public List<Grid> FindPathFromStart(Grid start, Grid destination) => ImproveFromStart(start, destination);

    /// <summary>The cells to walk, from the start to the destination. Empty when it cannot be reached.</summary>
    /// <remarks>
    /// The paths that it weighs share their beginnings, each kept as its last cell and the path that it extends, so that
    /// taking a step copies nothing. The steps, their estimates and their order are those of <see cref="AStarPath"/>.
    /// </remarks>
    public List<Grid> ImproveFromStart(Grid start, Grid destination)
    {
        // Without these two answers the search would give the same ones only after trying every path from the start.
        if (start == destination)
            return [start];
        if (!Reaches(start, destination))
            return [];

        // Of the paths with the lowest estimate, the oldest goes first. No two have the same age, so the queue's order
        // is the same whether it is new or used before.
        var age = 0;
        var open = this.open;
        open.Clear();
        open.Enqueue(new(start, null, 1), default);

        // Every path is kept, even one that ends where another does: the cells that each has passed differ, and so do
        // the ways on that are left to it.
        while (open.TryDequeue(out var best, out _))
        {
            var end = best.Cell;
            var allowed = WaysOn(end);
            for (var step = 0; step < StepOrder.Length; step++)
            {
                if ((allowed & 1 << step) == 0)
                    continue;
                var next = grid[end.column + StepOrder[step].X, end.row + StepOrder[step].Y];
                if (best.Passes(next))
                    continue;

                // The estimate is measured from the cell that is left, not the new one.
                var longer = new Trail(next, best, best.Cells + 1);
                if (next == destination)
                {
                    open.Clear();
                    return longer.ToList();
                }
                open.Enqueue(longer, (longer.Cells + DistanceBetweenGridPoints(end, destination), ++age));
            }
        }
        return [];
    }

    /// <summary>Whether any chain of links leads from the one cell to the other.</summary>
    /// <remarks>Asked before every search that no path was kept for, so what a cell leads to is walked out once.</remarks>
    private bool Reaches(Grid start, Grid destination)
    {
        if (!reachableFrom.TryGetValue(start, out var reached))
            reachableFrom[start] = reached = Reachable(start);
        return CellAt(destination.column, destination.row) == destination
            && reached[destination.column * Rows + destination.row];
    }

    /// <summary>The cells that some chain of links leads to from the start, by column and row, but not the start.</summary>
    /// <remarks>The order of the walk makes no difference to the cells that it reaches.</remarks>
    private bool[] Reachable(Grid start)
    {
        var reached = new bool[Columns * Rows];
        var waiting = walkScratch.Length == reached.Length ? walkScratch : walkScratch = new int[reached.Length];
        // A start of another map's is not one of these cells, and the cell in its place can be reached like any other.
        var own = IsOwn(start) ? PlaceOf(start) : -1;
        var count = 0;
        ReachOn(start.column, start.row, WaysOn(start));
        var ways = Ways;
        while (count > 0)
        {
            var place = waiting[--count];
            var (column, row) = Math.DivRem(place, Rows);
            ReachOn(column, row, ways[place]);
        }
        return reached;

        void ReachOn(int column, int row, int allowed)
        {
            for (var step = 0; step < StepOrder.Length; step++)
            {
                var next = PlaceOf(column + StepOrder[step].X, row + StepOrder[step].Y);
                if ((allowed & 1 << step) == 0 || next == own || reached[next])
                    continue;
                reached[next] = true;
                waiting[count++] = next;
            }
        }
    }

    /// <summary>The steps of <see cref="StepOrder"/> that the cell's links allow, a bit for each.</summary>
    private int WaysOn(Grid cell) => IsOwn(cell) ? Ways[PlaceOf(cell)] : WorkOutWays(cell);

    /// <summary>By a cell's place, the steps that its links allow; worked out again after the links change.</summary>
    private byte[] Ways => waysByPlace ??= WorkOutWays();

    private byte[] WorkOutWays()
    {
        var all = new byte[Columns * Rows];
        foreach (var cell in grid)
        {
            if (cell is not null && IsOwn(cell))
                all[PlaceOf(cell)] = (byte)WorkOutWays(cell);
        }
        return all;
    }

    private int WorkOutWays(Grid cell)
    {
        var allowed = 0;
        for (var step = 0; step < StepOrder.Length; step++)
        {
            var (x, y) = StepOrder[step];
            if (CellAt(cell.column + x, cell.row + y) is { } next && LinkAvailableFromPoint(cell, next))
                allowed |= 1 << step;
        }
        return allowed;
    }

    /// <summary>Whether the cell is this map's own at its place, and not another map's.</summary>
    private bool IsOwn(Grid cell) => CellAt(cell.column, cell.row) == cell;

    private int PlaceOf(Grid cell) => PlaceOf(cell.column, cell.row);

    private int PlaceOf(int column, int row) => column * Rows + row;

    /// <summary>Extends the path by one step, if it can be. The estimate is measured from the cell that is left, not the new one.</summary>
    public bool MoveAStarPath(AStarPath path, Grid cell, Grid destination)
    {
        var left = path.path[^1];
        if (!AddNextPointFromPath(left, cell, path.path))
            return false;

        path.g++;
        path.h = DistanceBetweenGridPoints(left, destination);
        return true;
    }

    public bool AddNextPointFromPath(Grid from, Grid next, List<Grid> cells)
    {
        if (!CanExtend(from, next, cells))
            return false;

        cells.Add(next);
        return true;
    }

    private bool CanExtend(Grid from, Grid next, List<Grid> cells) =>
        LinkAvailableFromPoint(from, next) && !cells.Contains(next);

    private IEnumerable<Grid> NeighboursOf(Grid cell) =>
        StepOrder.Select(step => CellAt(cell.column + step.X, cell.row + step.Y)).OfType<Grid>();

    /// <summary>A path as the search keeps it: its last cell, and the path that it extends by that cell.</summary>
    private sealed class Trail(Grid cell, Trail? before, int cells)
    {
        private readonly Trail? before = before;

        public Grid Cell { get; } = cell;

        /// <summary>The cells counted, 1 for the start alone.</summary>
        public int Cells { get; } = cells;

        public bool Passes(Grid other)
        {
            for (var trail = this; trail is not null; trail = trail.before)
            {
                if (trail.Cell == other)
                    return true;
            }
            return false;
        }

        /// <summary>The cells from the start.</summary>
        public List<Grid> ToList()
        {
            var list = new List<Grid>(Cells);
            CollectionsMarshal.SetCount(list, Cells);
            var cells = CollectionsMarshal.AsSpan(list);
            var trail = this;
            for (var i = Cells - 1; i >= 0; i--, trail = trail.before!)
                cells[i] = trail.Cell;
            return list;
        }
    }
}
