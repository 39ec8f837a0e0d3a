namespace Voidwright.Game;

/// <summary>The route of a travelling ship or marker, as the galaxy map draws it.</summary>
public sealed class GalaxyPath
{
    /// <summary>In seconds. Only <see cref="LocalPath"/> sets it.</summary>
    public double totalTravelTime;

    /// <summary>Star system ids in travel order.</summary>
    public List<int> Path { get; set; } = [];

    public DateTime ArrivalDate { get; set; }

    /// <summary>Without a ship, the route is that of the player's ship on the map.</summary>
    public void SetPathForShip(List<AStarNode2D> nodes, VWShip? ship = null)
    {
        if ((ship ?? GalaxySceneController.Instance?.playerShipEntity.OrNull()?.shipModel) is { } traveller)
            SetPath(nodes, traveller.FromStarSystemId, traveller.NextStarSystemId, traveller.NextStarSystemArrivalDate);
        else
            Path.Clear();
    }

    public void SetPathForMarker(List<AStarNode2D> nodes, VWSystemMarker marker) =>
        SetPath(nodes, marker.FromStarSystemId, marker.NextStarSystemId, marker.NextStarSystemArrivalDate);

    /// <summary>A new path of just the link that the entity is on now, or of its destination once it has arrived.</summary>
    public GalaxyPath LocalPath(GalaxyShipEntity shipEntity)
    {
        var ship = shipEntity.shipModel;
        var marker = ship is null ? shipEntity.ShipMarker.OrNull()?.SystemMarker : null;
        if ((ship?.DestinationStarSystemId ?? marker?.DestinationStarSystemId) is not { } destination)
            return new();

        var now = SharedManager.CurrentTime();
        if (ArrivalDate < now)
            return new() { Path = [destination] };

        ship?.RecalculateFromStarSystemId();
        marker?.RecalculateFromStarSystemId();
        var from = ship?.FromStarSystemId ?? marker?.FromStarSystemId ?? destination;
        var next = ship?.NextStarSystemId ?? marker?.NextStarSystemId ?? destination;
        if (from == next)
            return new() { Path = [destination, destination], ArrivalDate = now };

        var seconds = GalaxyManager.Instance.GetStarSystemLinkDesignByNodes(from, next)?.TravelTime ?? 0;
        return new()
        {
            Path = [from, next],
            totalTravelTime = seconds,
            ArrivalDate = now.AddSeconds(seconds),
        };
    }

    private void SetPath(List<AStarNode2D> nodes, int from, int next, DateTime arrival)
    {
        Path.Clear();
        if (nodes.Count == 0 || nodes[0].SystemId != from)
            Path.Add(from);
        Path.AddRange(nodes.Count == 0 ? [next] : nodes.Select(node => node.SystemId));
        ArrivalDate = arrival;
    }
}
