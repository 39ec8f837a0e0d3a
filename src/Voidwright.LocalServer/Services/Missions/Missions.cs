using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The rules of missions: who may start one, and what winning one of its events completes.</summary>
public static class Missions
{
    /// <summary>An instant mission holds its own events; the others' are in the catalog.</summary>
    public static List<MissionEventRow> Events(this MissionRow mission) =>
        mission.InstantMissionEvents.Count > 0
            ? [.. mission.InstantMissionEvents]
            : [.. Designs.All<MissionEventRow>().Where(step => step.MissionDesignId == mission.Id)];

    public static MissionEventRow Event(this MissionRow mission, int missionEventId) =>
        mission.Events().Find(step => step.Id == missionEventId).OrRefuse("That choice is not part of this mission.");

    /// <summary>An event and those that lead to it, back to the mission's opening.</summary>
    public static IEnumerable<MissionEventRow> WayBack(this MissionRow mission, MissionEventRow last)
    {
        for (var step = last; ; step = mission.Event(step.ParentMissionEventId))
        {
            yield return step;
            if (step.ParentMissionEventId == 0)
                yield break;
        }
    }

    /// <summary>Refuses unless the captain may start the mission here and now.</summary>
    public static void RequireOpen(this Captain captain, MissionRow mission)
    {
        var (level, now, done) = (captain.Ship.Design.ShipLevel, captain.World.Now, captain.CompletedMissionDesigns);
        Refuse.If(mission.IsSinglePlay && done.Contains(mission.Id), "You have already completed this mission.");
        Refuse.Unless(mission.AvailableFrom < now && now < mission.AvailableTo, "This mission is not available now.");
        Refuse.Unless(
            mission.MinShipLevel <= level && level <= mission.MaxShipLevel,
            "This mission is not for a ship of your level."
        );
        Refuse.Unless(
            mission.RequiredMissionDesignId == 0 || done.Contains(mission.RequiredMissionDesignId),
            "Another mission comes before this one."
        );
        Refuse.If(
            mission.MaxAttemptsPerDay > 0
                && captain.DailyMissionsAttempted.Count(id => id == mission.Id) >= mission.MaxAttemptsPerDay,
            "You have exceeded the daily limit for attempting this mission."
        );
        captain.Require(mission.Condition);
        if (mission.StarSystemId == 0 || mission.Flags.HasFlag(MissionFlags.IgnoreStarSystem))
            return;
        Refuse.Unless(captain.IsAt(mission.StarSystemId), "You must travel to this star system first.");
        Refuse.If(
            captain.ExploredPercent(mission.StarSystemId) < mission.ExplorationPercentage,
            "You must explore more of this system first."
        );
    }

    public static bool MayChoose(this Captain captain, MissionEventRow step) =>
        !(step.IsSinglePlay && captain.CompletedMissionEventIds.Contains(step.Id))
        && captain.Meets(step.RequirementString);

    /// <summary>Records a won event as the client does: the single-play line above it, and a single-play mission. It grants nothing.</summary>
    public static void CompleteMission(this Captain captain, MissionRow mission, MissionEventRow won)
    {
        var line = mission.WayBack(won).TakeWhile(step => step.IsSinglePlay).Select(step => step.Id);
        captain.CompletedMissionEventIds = [.. captain.CompletedMissionEventIds.Union(line)];
        if (won.IsSinglePlay && mission.IsSinglePlay && !captain.CompletedMissionDesigns.Contains(mission.Id))
            captain.CompletedMissionDesigns.Add(mission.Id);
        captain.World.Raise(new MissionCompleted(captain, mission, won));
    }

    /// <summary>The captain of a ship of <see cref="MissionShips"/>, made the first time that anyone meets it.</summary>
    public static Captain MissionOpponent(this World world, int shipId)
    {
        var roster = world.State<MissionOpponents>().CaptainIds;
        if (roster.TryGetValue(shipId, out var captainId))
            return world.Captain(captainId);
        var opponent = world.AddCaptain(MissionShips.Find(shipId).OrRefuse("That opponent cannot be found."));
        opponent.UserType = UserType.Mission;
        roster[shipId] = opponent.Id;
        return opponent;
    }
}
