namespace Voidwright.Game;

/// <summary>Finds routes between star systems, and ways over a grid of costs. One search runs at a time.</summary>
public static class AStarHelper
{
    /// <summary>The map value of a place that cannot be entered.</summary>
    public const int Blocked = -1;

    /// <summary>The cost of entering each place, as given to the last search.</summary>
    public static int[,] Map { get; private set; } = new int[0, 0];

    /// <summary>The steps that the last grid search was allowed, keyed "x,y,nextX,nextY".</summary>
    public static Dictionary<string, bool> MapDictionary { get; private set; } = [];

    public static int GetMap(int x, int y) =>
        (uint)x < Map.GetLength(0) && (uint)y < Map.GetLength(1) ? Map[x, y] : Blocked;

    /// <summary>The systems from start to goal, each with its travel time from the start. Empty when there is no route.</summary>
    /// <param name="map">By system id, the cost of entering it where no link design gives a time.</param>
    /// <param name="nextStarSystemId">The system that the first step must lead to.</param>
    /// <param name="starSystemPercentageDictionary">When given, a link can be used only if one of its ends is fully explored.</param>
    public static List<AStarNode2D> FindPath(
        int startingX,
        int endX,
        int[,] map,
        Dictionary<int, List<int>> linkedNodesDictionary,
        out double totalCost,
        int? nextStarSystemId = null,
        Dictionary<int, double>? starSystemPercentageDictionary = null
    )
    {
        Map = map;
        var goal = new AStarNode2D(null, null, 0, endX, 0);
        var search = new AStar();
        search.FindPath(
            new AStarNode2D(null, goal, 0, startingX, 0),
            goal,
            linkedNodesDictionary,
            out totalCost,
            nextStarSystemId,
            starSystemPercentageDictionary
        );
        return [.. search.Solution.Cast<AStarNode2D>()];
    }

    /// <summary>The cells from start to goal on a grid, or none.</summary>
    public static List<AStarNode2D> FindPath(
        int startingX,
        int startingY,
        int endX,
        int endY,
        int[,] map,
        Dictionary<string, bool> mapDictionary
    )
    {
        (Map, MapDictionary) = (map, mapDictionary);
        var goal = new AStarNode2D(null, null, 0, endX, endY);
        var search = new AStar();
        search.FindPath(new AStarNode2D(null, goal, 0, startingX, startingY), goal, map.Length);
        return [.. search.Solution.Cast<AStarNode2D>()];
    }

    /// <summary>Draws the map into the log, with the way marked.</summary>
    public static void PrintSolution(List<AStarNode2D> solution, int[,] map)
    {
        for (var y = 0; y < map.GetLength(1); y++)
            Log.Info(string.Concat(Enumerable.Range(0, map.GetLength(0)).Select(x => Mark(x, y))));

        string Mark(int x, int y) =>
            solution.Exists(node => node.X == x && node.Y == y) ? "S "
            : map[x, y] == Blocked ? "X "
            : ". ";
    }
}
