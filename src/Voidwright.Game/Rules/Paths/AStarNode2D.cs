namespace Voidwright.Game;

/// <summary>A search node on a grid. On the star map X is a star system's id and Y is 0.</summary>
public sealed class AStarNode2D(AStarNode? parent, AStarNode? goalNode, double cost, int x, int y)
    : AStarNode(parent, goalNode, cost)
{
    private const int FullyExplored = 100;

    public int X => x;
    public int Y => y;
    public int SystemId => x;

    public override bool IsSameState(AStarNode? node) =>
        (AStarNode2D?)node is { } other && other.X == x && other.Y == y;

    /// <summary>On the star map this is a difference of ids, not a distance. Which route is found depends on it.</summary>
    public override double Calculate() =>
        (AStarNode2D?)GoalNode is { } goal ? Math.Abs(x - goal.X) + Math.Abs(y - goal.Y) : 0;

    public override void GetSuccessors(List<AStarNode> successors)
    {
        successors.Clear();
        foreach (var (nextX, nextY) in new[] { (x - 1, y), (x, y - 1), (x + 1, y), (x, y + 1) })
        {
            if (AStarHelper.MapDictionary.ContainsKey($"{x},{y},{nextX},{nextY}"))
                AddSuccessor(successors, nextX, nextY);
        }
    }

    public override void GetSuccessorsForStarMap(
        List<AStarNode> successors,
        Dictionary<int, List<int>> linkedNodesDictionary,
        AStarNode startNode,
        int? nextStarSystemId,
        Dictionary<int, double>? starSystemPercentageDictionary
    )
    {
        successors.Clear();
        var onlyStep = ((AStarNode2D)startNode).X == x ? nextStarSystemId : null;
        foreach (var linked in linkedNodesDictionary.GetValueOrDefault(x) ?? [])
        {
            if ((onlyStep ?? linked) == linked && (IsExplored(linked) || IsExplored(x)))
                AddSuccessor(
                    successors,
                    linked,
                    0,
                    GalaxyManager.Instance.GetStarSystemLinkDesignByNodes(x, linked)?.TravelTime
                );
        }

        bool IsExplored(int systemId) =>
            (starSystemPercentageDictionary?.GetValueOrDefault(systemId) ?? FullyExplored) >= FullyExplored;
    }

    public override void PrintNodeInfo() =>
        Log.Info($"X:\t{x}\tY:\t{y}\tCost:\t{Cost}\tEst:\t{GoalEstimate}\tTotal:\t{TotalCost}");

    private void AddSuccessor(List<AStarNode> successors, int nextX, int nextY, double? stepCost = null)
    {
        var mapCost = AStarHelper.GetMap(nextX, nextY);
        var successor = new AStarNode2D(this, GoalNode, Cost + (stepCost ?? mapCost), nextX, nextY);
        // A way never returns to a place that it has passed. A ring of links that cost nothing would be walked for ever.
        if (mapCost != AStarHelper.Blocked && !WayBack().Any(successor.IsSameState))
            successors.Add(successor);
    }
}
