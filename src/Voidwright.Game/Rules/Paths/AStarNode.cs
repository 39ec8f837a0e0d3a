namespace Voidwright.Game;

/// <summary>A state that a search has reached, with the way to it. Nodes are equal when they are in the same state.</summary>
public class AStarNode(AStarNode? parent, AStarNode? goalNode, double cost) : IComparable<AStarNode>
{
    public AStarNode? Parent { get; set; } = parent;
    public AStarNode? GoalNode { get; set; } = goalNode;

    /// <summary>The cost of the way from the start to here.</summary>
    public double Cost { get; set; } = cost;

    public double GoalEstimate => Calculate();
    public double TotalCost => Cost + GoalEstimate;
    public bool IsGoal => IsSameState(GoalNode);

    /// <summary>The dearer node comes first, so that the cheapest can be taken off the end of a list.</summary>
    public virtual int CompareTo(AStarNode? other) => -TotalCost.CompareTo(other?.TotalCost);

    public virtual bool IsSameState(AStarNode? node) => false;

    /// <summary>Estimates the cost from here to the goal.</summary>
    public virtual double Calculate() => 0;

    public virtual void GetSuccessors(List<AStarNode> successors) { }

    public virtual void GetSuccessorsForStarMap(
        List<AStarNode> successors,
        Dictionary<int, List<int>> linkedNodesDictionary,
        AStarNode startNode,
        int? nextStarSystemId,
        Dictionary<int, double>? starSystemPercentageDictionary
    ) { }

    public virtual void PrintNodeInfo() { }

    public override bool Equals(object? obj) => IsSameState(obj as AStarNode);

    public override int GetHashCode() => base.GetHashCode();

    /// <summary>This node and those before it, back to the start.</summary>
    internal IEnumerable<AStarNode> WayBack()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }
}
