namespace Voidwright.Game;

/// <summary>What is left of a trip between star systems: the leg under way, then the route to the destination.</summary>
/// <param name="TimePercentage">The traveller's times as a percentage of the links' own.</param>
internal readonly record struct Journey(
    int FromId,
    int NextId,
    double LinkTime,
    List<AStarNode2D> Route,
    int TimePercentage = 100
)
{
    public Journey(int fromId, int nextId, int destinationId, RouteSearch findRoute, int timePercentage = 100)
        : this(
            fromId,
            nextId,
            GalaxyManager.Instance.GetStarSystemLinkDesignByNodes(fromId, nextId)?.TravelTime ?? 0,
            nextId == destinationId ? [] : findRoute(nextId, destinationId),
            timePercentage
        ) { }

    /// <summary>Gives the systems from start to goal with their costs so far, or none when there is no way.</summary>
    public delegate List<AStarNode2D> RouteSearch(int fromId, int toId);

    public double FirstLegTime => Scale(LinkTime);

    public double Duration => FirstLegTime + Scale(CostOf(Route));

    /// <summary>The unscaled seconds of a trip that must pass through its first hop. A missing route counts as 0.</summary>
    public static double TravelTime(int originId, int firstHopId, int destinationId, RouteSearch findRoute) =>
        CostOf(findRoute(originId, firstHopId))
        + (firstHopId == destinationId ? 0 : CostOf(findRoute(firstHopId, destinationId)));

    /// <summary>The leg that is reached after so many seconds, and the seconds spent on it.</summary>
    public (int FromId, int NextId, double Elapsed) Locate(double spent)
    {
        if (spent <= FirstLegTime)
            return (FromId, NextId, spent);

        var beyond = spent - FirstLegTime;
        for (var i = 1; i < Route.Count; i++)
        {
            if (Scale(Route[i].Cost) > beyond)
                return (Route[i - 1].SystemId, Route[i].SystemId, beyond - Scale(Route[i - 1].Cost));
        }
        return (FromId, NextId, beyond);
    }

    private static double CostOf(List<AStarNode2D> route) => route is [.., var goal] ? goal.TotalCost : 0;

    private double Scale(double seconds) => seconds * TimePercentage / 100;
}
