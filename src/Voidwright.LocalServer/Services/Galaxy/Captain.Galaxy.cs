using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

// Travel and exploration. The ship's arrival date is always that of the whole journey.
public sealed partial class Captain
{
    public StarChart Chart() => State<StarChart>();

    /// <summary>Whether the ship is at rest in that system.</summary>
    public bool IsAt(int starSystemId) => Ship.StarSystemId == starSystemId && !IsTravelling();

    public bool IsTravelling() => Ship.StarSystemArrivalDate > World.Now;

    /// <summary>Counts the time that the ship has spent in the system so far.</summary>
    public double ExploredPercent(int starSystemId) =>
        Chart().RecordOf(starSystemId) switch
        {
            null => 0,
            var record when IsAt(starSystemId) => Exploration.Percent(
                record.ExplorationPercentage,
                Designs.Get<StarSystemRow>(starSystemId).ExplorationDuration,
                (World.Now - Ship.StarSystemArrivalDate).TotalSeconds
            ),
            var record => record.ExplorationPercentage,
        };

    /// <summary>Sets course, or refuses. A ship under way first finishes the link that it is on.</summary>
    public void TravelTo(int starSystemId)
    {
        var ship = Ship;
        Refuse.If(IsAt(starSystemId), "You are already in that star system.");
        var (fromId, nextId, secondsLeft) = CurrentLeg();
        var route = Lanes.Route(nextId, starSystemId, MayStep);
        Refuse.If(route.Count == 0, "No hyperspace path found.");
        if (!IsTravelling())
        {
            Survey(nextId).ExplorationPercentage = (int)ExploredPercent(nextId);
            nextId = route[1].StarSystemId;
        }
        ship.OriginStarSystemId = ship.FromStarSystemId = fromId;
        ship.OriginNextStarSystemId = ship.NextStarSystemId = nextId;
        ship.StarSystemId = starSystemId;
        ship.StarSystemArrivalDate = World.Now.AddSeconds(Math.Round(secondsLeft) + route[^1].Seconds);
        Survey(starSystemId);
    }

    /// <summary>Puts the ship at rest in a system as of now, wherever it was.</summary>
    public void ArriveAt(int starSystemId)
    {
        var ship = Ship;
        ship.StarSystemId = ship.FromStarSystemId = ship.NextStarSystemId = starSystemId;
        ship.OriginStarSystemId = ship.OriginNextStarSystemId = starSystemId;
        ship.StarSystemArrivalDate = World.Now;
        Survey(starSystemId);
    }

    public void FinishExploring(int starSystemId)
    {
        if (ExploredSystemIds.Contains(starSystemId))
            return;
        MarkExplored(starSystemId);
        World.Raise(new SystemExplored(this, starSystemId));
    }

    [Listens]
    private static void StartAtHome(ShipLaunched launched)
    {
        var captain = launched.Ship.Captain;
        captain.ArriveAt(SystemIds.FirstLight);
        // The client lets a mission start only once the arrival lies in the past.
        launched.Ship.StarSystemArrivalDate = captain.World.Now.AddMinutes(-1);
        captain.MarkExplored(SystemIds.FirstLight);
    }

    [Listens]
    private static void AnswerForGalaxy(RequirementAsked asked)
    {
        if (asked.Keyword == "system")
            asked.Value = (int)asked.Captain.ExploredPercent(asked.Id);
        else if (asked.Keyword == "marker")
            asked.Value = asked
                .Captain.Chart()
                .Markers.Count(marker => (int)marker.MarkerType == asked.Id && !marker.IsCollected);
    }

    [Settlement]
    private static void SettleJourney(Captain captain)
    {
        var ship = captain.Ship;
        if (captain.IsTravelling())
            return;
        ship.FromStarSystemId = ship.NextStarSystemId = ship.StarSystemId;
        if (
            !captain.ExploredSystemIds.Contains(ship.StarSystemId)
            && captain.ExploredPercent(ship.StarSystemId) >= Exploration.Complete
        )
            captain.FinishExploring(ship.StarSystemId);
    }

    private void MarkExplored(int starSystemId)
    {
        Survey(starSystemId).ExplorationPercentage = Exploration.Complete;
        ExploredSystemIds.Add(starSystemId);
    }

    /// <summary>A link can be taken when either end is explored and the captain may enter the far one.</summary>
    private bool MayStep(int fromId, int toId) =>
        (ExploredSystemIds.Contains(fromId) || ExploredSystemIds.Contains(toId))
        && Meets(Designs.Get<StarSystemRow>(toId).RequirementString);

    private (int FromId, int NextId, double SecondsLeft) CurrentLeg()
    {
        var ship = Ship;
        if (!IsTravelling())
            return (ship.StarSystemId, ship.StarSystemId, 0);
        var firstLink = Lanes
            .From(ship.OriginStarSystemId)
            .First(stop => stop.StarSystemId == ship.OriginNextStarSystemId)
            .Seconds;
        var onward = Lanes.Route(ship.OriginNextStarSystemId, ship.StarSystemId, MayStep) is { Count: > 0 } open
            ? open
            : Lanes.Route(ship.OriginNextStarSystemId, ship.StarSystemId);
        return Lanes.LegOf(
            [
                new(ship.OriginStarSystemId, 0),
                .. onward.Select(stop => stop with { Seconds = firstLink + stop.Seconds }),
            ],
            (ship.StarSystemArrivalDate - World.Now).TotalSeconds
        );
    }

    /// <summary>The captain's record of a system, begun at 0 if there is none.</summary>
    private UserStarSystem Survey(int starSystemId)
    {
        if (Chart().RecordOf(starSystemId) is { } known)
            return known;
        var record = new UserStarSystem
        {
            UserStarSystemId = World.NextId<UserStarSystem>(),
            UserId = Id,
            StarSystemId = starSystemId,
        };
        Chart().Systems.Add(record);
        return record;
    }
}
