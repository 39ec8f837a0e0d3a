namespace Voidwright.Game;

/// <summary>One search for the cheapest way between two nodes.</summary>
public sealed class AStar
{
    private readonly Heap<AStarNode> FOpenList = [];
    private readonly Heap<AStarNode> FClosedList = [];
    private readonly List<AStarNode> FSuccessors = [];

    /// <summary>The nodes from the start to the goal, or none when no way was found.</summary>
    public List<AStarNode> Solution { get; } = [];

    public static void PrintNodeList(IEnumerable<AStarNode> nodes)
    {
        Log.Info("Node list:");
        foreach (var node in nodes)
            node.PrintNodeInfo();
        Log.Info("=====");
    }

    /// <summary>Searches the star map.</summary>
    public void FindPath(
        AStarNode start,
        AStarNode goal,
        Dictionary<int, List<int>> linkedNodesDictionary,
        out double totalCost,
        int? nextStarSystemId = null,
        Dictionary<int, double>? starSystemPercentageDictionary = null
    )
    {
        totalCost = 0;
        FOpenList.Push(start);
        while (FOpenList.Count > 0)
        {
            var node = FOpenList.Pop();
            if (Solves(node, goal))
            {
                totalCost = node.TotalCost;
                return;
            }

            node.GetSuccessorsForStarMap(
                FSuccessors,
                linkedNodesDictionary,
                start,
                nextStarSystemId,
                starSystemPercentageDictionary
            );
            foreach (var successor in FSuccessors.Where(IsWorthTrying))
                Open(successor);
            FClosedList.Push(node);
        }
    }

    /// <summary>Searches a grid, expanding at most so many nodes. It ends as soon as a step reaches the goal.</summary>
    public void FindPath(AStarNode start, AStarNode goal, int limit)
    {
        FOpenList.Push(start);
        for (var expanded = 0; expanded < limit && FOpenList.Count > 0; expanded++)
        {
            var node = FOpenList.Pop();
            if (Solves(node, goal))
                return;

            node.GetSuccessors(FSuccessors);
            foreach (var successor in FSuccessors.Where(IsWorthTrying))
            {
                if (Solves(successor, goal))
                    return;
                Open(successor);
            }
            FClosedList.Push(node);
        }
    }

    private bool Solves(AStarNode node, AStarNode goal)
    {
        if (!node.IsSameState(goal))
            return false;

        Solution.AddRange(node.WayBack().Reverse());
        return true;
    }

    /// <summary>A way that costs the same as a known one is tried too, and replaces it.</summary>
    private bool IsWorthTrying(AStarNode node) => !HasCheaper(FOpenList, node) && !HasCheaper(FClosedList, node);

    private static bool HasCheaper(Heap<AStarNode> list, AStarNode node) =>
        list.FirstOrDefault(node.IsSameState)?.TotalCost < node.TotalCost;

    private void Open(AStarNode node)
    {
        FOpenList.Remove(node);
        FClosedList.Remove(node);
        FOpenList.Push(node);
    }
}
