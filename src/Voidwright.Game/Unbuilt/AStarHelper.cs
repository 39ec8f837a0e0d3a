/*
 * Answers each path request with a new empty list and a cost of zero, after calling
 * Unbuilt.Reached.
 */
namespace Voidwright.Game;

public static partial class AStarHelper
{
    public static List<AStarNode2D> FindPath(
        int startingX,
        int endX,
        int[,] map,
        Dictionary<int, List<int>> linkedNodesDictionary,
        out double totalCost,
        int? nextStarSystemId,
        Dictionary<int, double>? starSystemPercentageDictionary
    )
    {
        Unbuilt.Reached();
        totalCost = 0;
        return [];
    }
}
