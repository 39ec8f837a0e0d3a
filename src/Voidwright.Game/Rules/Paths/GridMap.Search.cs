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
    public List<Grid> ImproveFromStart(Grid start, Grid destination)
    {
        if (start == destination)
            return [start];

        // Of the paths with the lowest estimate, the oldest goes first.
        var age = 0;
        var open = new PriorityQueue<AStarPath, (int Estimate, int Age)>();
        open.Enqueue(
            new()
            {
                path = [start],
                g = 1,
                h = DistanceBetweenGridPoints(start, destination),
            },
            default
        );

        // A later path that takes the same step could only tie or lose, so each step is taken once.
        HashSet<(Grid From, Grid To)> taken = [];
        while (open.TryDequeue(out var best, out _))
        {
            var end = best.path[^1];
            foreach (var next in NeighboursOf(end))
            {
                if (!CanExtend(end, next, best.path) || !taken.Add((end, next)))
                    continue;

                var longer = best.HardCopy();
                MoveAStarPath(longer, next, destination);
                if (next == destination)
                    return longer.path;
                open.Enqueue(longer, (longer.f, ++age));
            }
        }
        return [];
    }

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
}
