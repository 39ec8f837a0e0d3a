namespace Voidwright.Game;

public partial class VWShip : ITraveller
{
    /// <summary>The seconds that the whole journey takes.</summary>
    public double TotalTravelTime =>
        Journey.TravelTime(OriginStarSystemId, OriginNextStarSystemId, DestinationStarSystemId, FindRoute);

    public double StarSystemTravelTime => TotalTravelTime;

    [XmlIgnore]
    public List<int> FullTravelPath =>
        FindRoute(OriginStarSystemId, DestinationStarSystemId).ConvertAll(node => node.SystemId);

    public double NextStarSystemTravelTimeRemaining => -SecondsSince(NextStarSystemArrivalDate);

    public bool IsTraveling => NextStarSystemArrivalDate > SharedManager.CurrentTime();

    public double StarSystemTravelElapsedTime =>
        NextStarSystemTravelTimeRemaining is var remaining and >= 0 ? StarSystemTravelTime - remaining : 0;

    public void RecalculateFromStarSystemId() => RecalculateFromStarSystemId(SharedManager.CurrentTime(), out _);

    /// <summary>Moves the ship on to the leg that it is on at that time, and gives the seconds spent on that leg.</summary>
    public void RecalculateFromStarSystemId(
        DateTime dateTimeNow,
        out double elapsedTime,
        GalaxyShipEntity? shipEntity = null
    )
    {
        elapsedTime = 0;
        if (NextStarSystemArrivalDate < dateTimeNow)
        {
            FromStarSystemId = NextStarSystemId = DestinationStarSystemId;
            return;
        }

        var journey = new Journey(FromStarSystemId, NextStarSystemId, DestinationStarSystemId, FindRoute);
        var spent = journey.Duration - (NextStarSystemArrivalDate - dateTimeNow).TotalSeconds;
        (FromStarSystemId, NextStarSystemId, elapsedTime) = journey.Locate(spent);
        if (spent > journey.FirstLegTime && shipEntity.Exists())
            shipEntity.currentPath?.SetPathForShip(journey.Route, this);
    }

    /// <summary>Whether the ship can travel on from its destination to that system.</summary>
    public bool HasValidPathToStarSystem(int starSystemId) =>
        starSystemId == DestinationStarSystemId
        || FindRoute(DestinationStarSystemId, starSystemId) is [.., { TotalCost: > 0 }];

    /// <summary>Takes the journey from the ship that a travel request returned.</summary>
    public void UpdateTravelData(VWShip other)
    {
        OriginStarSystemId = other.OriginStarSystemId;
        OriginNextStarSystemId = other.OriginNextStarSystemId;
        DestinationStarSystemId = other.DestinationStarSystemId;
        FromStarSystemId = other.FromStarSystemId;
        NextStarSystemId = other.NextStarSystemId;
        StarSystemArrivalDateString = other.StarSystemArrivalDateString;
    }

    /// <summary>Takes the journey from the ship that joining a challenge returned, but stays on the current leg.</summary>
    public virtual void MapChallengeDataFromShip(VWShip other)
    {
        DestinationStarSystemId = other.DestinationStarSystemId;
        StarSystemArrivalDateString = other.StarSystemArrivalDateString;
        OriginStarSystemId = other.OriginStarSystemId;
        OriginNextStarSystemId = other.OriginNextStarSystemId;
    }

    private List<AStarNode2D> FindRoute(int from, int to)
    {
        var galaxy = GalaxyManager.Instance;
        var map = galaxy.GenerateLinksMap();
        var explored = galaxy.GenerateUserStarSystemExplorationDict(DestinationStarSystemId, false);
        return AStarHelper.FindPath(from, to, map, galaxy.GenerateMapDictionary(map), out _, null, explored);
    }
}
