/*
 * Handles the client's calls to set course, to finish a journey at once and to finish exploring at
 * once. The rules of travel live in Captain: TravelTo picks the route or refuses, ArriveAt ends a
 * journey, and FinishExploring completes a system. Both rushes are paid for before the state
 * changes, because the price depends on dates that the change would overwrite or make moot.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Travelling between star systems and exploring them.</summary>
internal static class TravelService
{
    [Operation("/GalaxyService/ListUserStarSystems")]
    private static Reply ListSystems(Call call) => new Reply().List("UserStarSystems", call.Captain.Chart().Systems);

    [Operation("/GalaxyService/GoTo")]
    private static Reply GoTo(Call call)
    {
        var system = call.Design<StarSystemRow>("starSystemId");
        call.CheckDigest(call.Text("clientDateTime"), system.Id, call.AccessToken);
        call.Captain.Require(system.RequirementString);
        call.Captain.TravelTo(system.Id);
        // The systems go back too, since setting course can save progress in the system being left
        // and begin a record for the goal.
        return new(call.Ship, call.Captain.Chart().Systems);
    }

    [Operation("/GalaxyService/SpeedUpTravelling")]
    private static Reply RushTravel(Call call)
    {
        call.CheckDigest(call.Text("clientDateTime"), call.AccessToken);
        // A journey that ended while the request was on its way needs no help, and that is no error.
        if (call.Captain.IsTravelling())
        {
            call.Captain.PayToRush(call.Ship.StarSystemArrivalDate, freeTime: true);
            // Arrival becomes now, so exploring counts from this moment.
            call.Captain.ArriveAt(call.Ship.StarSystemId);
        }
        return new();
    }

    [Operation("/GalaxyService/SpeedUpExploring")]
    private static Reply RushExploration(Call call)
    {
        var (captain, recordId) = (call.Captain, call.Int("userStarSystemId"));
        call.CheckDigest(recordId, call.Text("clientDateTime"), call.AccessToken);
        var record = captain
            .Chart()
            .Systems.Find(record => record.UserStarSystemId == recordId)
            .OrRefuse("You have not visited that star system.");
        if (record.ExplorationPercentage >= Exploration.Complete)
            return new(record);
        Refuse.Unless(captain.IsAt(record.StarSystemId), "Your ship must be in a star system to explore it.");
        var work = Exploration.SecondsLeft(
            record.ExplorationPercentage,
            Designs.Get<StarSystemRow>(record.StarSystemId).ExplorationDuration
        );
        // The stored percent is that at arrival, so the work is added to the arrival date:
        // arriving at 10:00 with 600 seconds of work ends at 10:10, and a rush at 10:04 covers 6
        // minutes.
        captain.PayToRush(call.Ship.StarSystemArrivalDate.AddSeconds(work), freeTime: true);
        captain.FinishExploring(record.StarSystemId);
        return new(record);
    }
}
