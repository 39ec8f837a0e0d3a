namespace Voidwright.Game;

// Routes, travel times and the progress of exploration, by the same sums as the server's.
public sealed partial class GalaxyManager
{
    public const int FullyExplored = 100;

    private readonly Dictionary<(int From, int To), double> dicSystemFromToTravelTime = [];
    private Dictionary<int, List<int>>? linkedNodesDictionary;
    private Dictionary<int, List<int>>? markersLinkedNodesDictionary;
    private int[,]? linkMap;

    /// <summary>What the player's routes were worked out for. Any of it can open a system.</summary>
    private (int ShipId, int ShipLevel, int MissionsDone) routesStanding;

    private static VWMainShip? PlayerShip => ShipManager.Instance.PlayerShip;

    /// <summary>One row for each id, holding 1 where there is such a star system.</summary>
    public int[,] GenerateLinksMap()
    {
        if (linkMap is not null)
            return linkMap;
        var ids = starSystemDesignList.Select(design => design.StarSystemId).Where(id => id >= 0).ToList();
        linkMap = new int[ids.DefaultIfEmpty().Max() + 1, 1];
        foreach (var id in ids)
            linkMap[id, 0] = 1;
        return linkMap;
    }

    /// <summary>For each system, the neighbours whose requirement the player meets.</summary>
    public Dictionary<int, List<int>> GenerateMapDictionary(int[,] linksMap)
    {
        ForgetOutdatedRoutes();
        return linkedNodesDictionary ??= Neighbours(
            linksMap,
            id => GetStarSystemDesignById(id) is { } design && DesignLookup.PlayerMeets(design.RequirementString)
        );
    }

    public Dictionary<int, List<int>> GenerateMapDictionaryForMarkers(int[,] linksMap) =>
        markersLinkedNodesDictionary ??= Neighbours(linksMap, _ => true);

    /// <summary>The explored percent of each visited system: live for the destination, as stored for the others.</summary>
    public Dictionary<int, double> GenerateUserStarSystemExplorationDict(int destinationId, bool forceExplored) =>
        systemExplorationDict.ToDictionary(
            entry => entry.Key,
            entry =>
                forceExplored ? FullyExplored
                : entry.Key == destinationId
                    ? Math.Clamp(Math.Truncate(GetStarSystemExploredPercentage(destinationId)), 0, FullyExplored)
                : entry.Value.ExplorationPercentage
        );

    /// <summary>Sends the entity's ship or marker on its way to a system. The path is empty when there is no way.</summary>
    public GalaxyPath? CalculateShipTravelPath(int destinationId, GalaxyShipEntity? shipEntity)
    {
        if (!shipEntity.Exists())
            return null;
        var marker = shipEntity.shipModel is null ? shipEntity.ShipMarker.OrNull()?.SystemMarker : null;
        var nodes =
            shipEntity.shipModel is { } ship ? PlanPlayerTravel(ship, destinationId)
            : marker is not null ? Plan(marker, destinationId, marker.TravelTimeMultiplier, FindMarkerRoute)
            : null;
        var path = new GalaxyPath();
        if (nodes is null)
            return path;
        UpdateShipEntityPath(shipEntity, nodes);
        SetPath(path, shipEntity, nodes);
        return path;
    }

    public void UpdateShipEntityPath(GalaxyShipEntity shipEntity, List<AStarNode2D> nodes)
    {
        if (shipEntity.currentPath is { } path)
            SetPath(path, shipEntity, nodes);
    }

    /// <summary>In seconds, one less than the links add up to. Negative when the player has no way there.</summary>
    public double GetTravelTimeFromToStarSystem(int fromId, int toId)
    {
        VWRDebug.Log(QFDebugMethodCall.DoMethodCallingCount(nameof(GetTravelTimeFromToStarSystem)));
        if (fromId == toId)
            return 0;
        ForgetOutdatedRoutes();
        if (!dicSystemFromToTravelTime.TryGetValue((fromId, toId), out var seconds))
            dicSystemFromToTravelTime[(fromId, toId)] = seconds = CostOf(FindPlayerRoute(fromId, toId)) - 1;
        return seconds;
    }

    /// <summary>0 while the ship is at rest.</summary>
    public int GetNextStarSystemTravelingTo() => PlayerShip is { IsTraveling: true } ship ? ship.NextStarSystemId : 0;

    public double GetRemainTimeToNextTravelingStarSystem() =>
        PlayerShip is { } ship
            ? ship.NextStarSystemTravelTimeRemaining
                - GetTravelTimeFromToStarSystem(ship.NextStarSystemId, ship.DestinationStarSystemId)
            : 0;

    /// <summary>A travelling ship must finish the link that it is on before it can turn.</summary>
    public double GetEstimateTravelTime(int starSystemId)
    {
        VWRDebug.Log(QFDebugMethodCall.DoMethodCallingCount(nameof(GetEstimateTravelTime)));
        return PlayerShip switch
        {
            null => 0,
            { IsTraveling: true } ship => GetRemainTimeToNextTravelingStarSystem()
                + GetTravelTimeFromToStarSystem(ship.NextStarSystemId, starSystemId),
            var ship => GetTravelTimeFromToStarSystem(ship.DestinationStarSystemId, starSystemId),
        };
    }

    /// <summary>At the ship's destination this rises with the time since arrival; elsewhere it is the stored percent.</summary>
    public double GetStarSystemExploredPercentage(int starSystemId)
    {
        if (GetUserStarSystemByStarSystemId(starSystemId) is not { } record)
            return 0;
        return SecondsSinceArrivalAt(starSystemId) is { } stayed
            ? Protocol.Exploration.Percent(record.ExplorationPercentage, DurationOf(starSystemId), stayed)
            : record.ExplorationPercentage;
    }

    /// <summary>Includes the rest of the journey there, and runs below 0 once the work is done.</summary>
    public double GetStarSystemExplorationTimeRemaining(int starSystemId)
    {
        var duration = DurationOf(starSystemId);
        if (duration < 1 || GetUserStarSystemByStarSystemId(starSystemId) is not { } record)
            return 0;
        return Protocol.Exploration.SecondsLeft(record.ExplorationPercentage, duration)
            - (SecondsSinceArrivalAt(starSystemId) ?? 0);
    }

    /// <summary>Stores a finished exploration ahead of the server's word, so that the ways beyond the system open at once.</summary>
    public void MarkExplored(int starSystemId)
    {
        if (GetUserStarSystemByStarSystemId(starSystemId) is not { } record)
            return;
        record.ExplorationPercentage = FullyExplored;
        StoreUserStarSystem(record);
    }

    public int GetTotalExploredSystems() =>
        systemExplorationDict.Values.Count(record => record.ExplorationPercentage >= FullyExplored);

    private static double? SecondsSinceArrivalAt(int starSystemId) =>
        PlayerShip is { } ship && ship.DestinationStarSystemId == starSystemId
            ? -ship.NextStarSystemTravelTimeRemaining
            : null;

    private static double CostOf(List<AStarNode2D> route) => route is [.., var goal] ? goal.TotalCost : 0;

    private static void SetPath(GalaxyPath path, GalaxyShipEntity shipEntity, List<AStarNode2D> nodes)
    {
        if (shipEntity.shipModel is { } ship)
            path.SetPathForShip(nodes, ship);
        else if (shipEntity.ShipMarker.OrNull()?.SystemMarker is { } marker)
            path.SetPathForMarker(nodes, marker);
    }

    /// <summary>Writes the player's journey into the ship's record. Null when there is none to make.</summary>
    internal List<AStarNode2D>? PlanPlayerTravel(VWShip ship, int destinationId) =>
        Plan(ship, destinationId, 100, FindPlayerRoute);

    /// <summary>Writes the journey into the traveller's record. Null when there is none to make.</summary>
    private List<AStarNode2D>? Plan(
        ITraveller traveller,
        int destinationId,
        int timePercentage,
        Journey.RouteSearch findRoute
    )
    {
        var now = SharedManager.CurrentTime();
        if (traveller.NextStarSystemArrivalDate > now)
            return Divert(traveller, destinationId, timePercentage, findRoute);
        var start = traveller.DestinationStarSystemId;
        traveller.DestinationStarSystemId = destinationId;
        traveller.FromStarSystemId = traveller.NextStarSystemId = start;
        var route = findRoute(start, destinationId);
        var seconds = CostOf(route) * timePercentage / 100;
        if (seconds <= 0)
            return null;
        traveller.NextStarSystemArrivalDate = now.AddSeconds(seconds);
        traveller.NextStarSystemId = route[1].SystemId;
        return route;
    }

    private List<AStarNode2D>? Divert(
        ITraveller traveller,
        int destinationId,
        int timePercentage,
        Journey.RouteSearch findRoute
    )
    {
        var now = SharedManager.CurrentTime();
        traveller.RecalculateFromStarSystemId(now, out var elapsed);
        double linkTime =
            GetStarSystemLinkDesignByNodes(traveller.FromStarSystemId, traveller.NextStarSystemId)?.TravelTime ?? 0;
        var seconds = linkTime * timePercentage / 100 - elapsed;
        List<AStarNode2D> route = [];
        if (destinationId != traveller.NextStarSystemId)
        {
            route = findRoute(traveller.NextStarSystemId, destinationId);
            if (route.Count == 0)
            {
                AlertController.ShowAlert(
                    "Navigation Error".Translate(),
                    "No hyperspace path found.".Translate(),
                    isError: true
                );
                return null;
            }
            seconds = Math.Max(0, seconds) + CostOf(route) * timePercentage / 100;
        }
        // A journey that is only being drawn again keeps the arrival that the server gave it: worked out again from a
        // moment between two whole seconds, and stored in whole seconds, it would come a second earlier each time.
        if (destinationId != traveller.DestinationStarSystemId)
            traveller.NextStarSystemArrivalDate = now.AddSeconds(seconds);
        traveller.DestinationStarSystemId = destinationId;
        return route;
    }

    private List<AStarNode2D> FindPlayerRoute(int fromId, int toId)
    {
        var map = GenerateLinksMap();
        return AStarHelper.FindPath(
            fromId,
            toId,
            map,
            GenerateMapDictionary(map),
            out _,
            null,
            GenerateUserStarSystemExplorationDict(toId, false)
        );
    }

    private List<AStarNode2D> FindMarkerRoute(int fromId, int toId)
    {
        var map = GenerateLinksMap();
        return AStarHelper.FindPath(fromId, toId, map, GenerateMapDictionaryForMarkers(map), out _);
    }

    private int DurationOf(int starSystemId) => GetStarSystemDesignById(starSystemId)?.ExplorationDuration ?? 0;

    private Dictionary<int, List<int>> Neighbours(int[,] linksMap, Func<int, bool> mayEnter)
    {
        Dictionary<int, List<int>> neighbours = [];
        foreach (
            var link in starSystemLinkDesignList.Where(link =>
                IsSystem(link.FromStarSystemId) && IsSystem(link.ToStarSystemId)
            )
        )
        {
            Join(link.FromStarSystemId, link.ToStarSystemId);
            if (link.IsTwoWay)
                Join(link.ToStarSystemId, link.FromStarSystemId);
        }
        return neighbours;

        bool IsSystem(int id) => (uint)id < linksMap.GetLength(0) && linksMap[id, 0] == 1;

        void Join(int from, int to)
        {
            if (mayEnter(to) && !neighbours.TryAdd(from, [to]))
                neighbours[from].Add(to);
        }
    }

    private void ForgetOutdatedRoutes()
    {
        var standing = (
            PlayerShip?.ShipId ?? 0,
            PlayerShip?.ShipDesign?.ShipLevel ?? 0,
            UserManager.Instance.user.CompletedMissionDesignIds.Count
        );
        if (standing == routesStanding)
            return;
        routesStanding = standing;
        ForgetRoutes();
    }

    private void ForgetRoutes()
    {
        linkedNodesDictionary = null;
        dicSystemFromToTravelTime.Clear();
    }

    private void ForgetGraph()
    {
        (linkMap, markersLinkedNodesDictionary) = (null, null);
        ForgetRoutes();
    }
}
