/*
 * Ranks missions and markers by travel time from the ship's next system, and adds local markers
 * for missions whose systems need more exploring. Both lists drop what has a negative travel time,
 * then sort by a tuple in which false comes before true, so distance only settles ties between the
 * earlier keys. The marker creation walks the mission list, so it covers only missions that pass
 * those filters.
 */
namespace Voidwright.Game;

// Missions and markers, nearest first.
public sealed partial class GalaxyManager
{
    private const int MissionMarkerSpriteId = 14864;

    private int fakeMarkerCount = 1;

    /// <summary>Where the ship is, or will be next.</summary>
    private static int ReferenceSystemId => PlayerShip?.NextStarSystemId ?? 0;

    /// <param name="limit">0 for all of them.</param>
    public List<MissionDesign> GetAllValidMissionsSortedByDistance(int limit = 0)
    {
        var here = ReferenceSystemId;
        // The first mission counts as 0 seconds away, so it stays even where no route leads. After
        // it come missions in the reference system, then unlocked before locked, then single play,
        // then the nearest: an unlocked mission 500 seconds away precedes a locked one at 10.
        var missions = MissionManager
            .Instance.GetAllValidMissions()
            .Where(mission => IsFirst(mission.MissionDesignId) || IsDiscovered(mission))
            .Select(mission =>
                (
                    Mission: mission,
                    Seconds: IsFirst(mission.MissionDesignId)
                        ? 0
                        : GetTravelTimeFromToStarSystem(here, mission.StarSystemId)
                )
            )
            .Where(entry => entry.Seconds >= 0)
            .OrderBy(entry =>
                (
                    !IsFirst(entry.Mission.MissionDesignId),
                    entry.Mission.StarSystemId != here,
                    entry.Mission.IsLocked,
                    !entry.Mission.IsSinglePlay,
                    entry.Seconds
                )
            )
            .Select(entry => entry.Mission);
        return AtMost(limit, missions);
    }

    /// <param name="limit">0 for all of them.</param>
    public List<VWSystemMarker> GetAllValidMarkersSortedByDistance(int limit = 0)
    {
        var here = ReferenceSystemId;
        // Unlike in the mission list, the first mission's marker gets no exemption here and drops
        // out if its travel time is negative.
        var markers = galaxyMap
            .GetAllSystemMarkers()
            .Select(marker => (Marker: marker, Seconds: GetTravelTimeFromToStarSystem(here, marker.NextStarSystemId)))
            .Where(entry => entry.Seconds >= 0)
            .OrderBy(entry =>
                (!IsFirst(entry.Marker.MissionDesignId), entry.Marker.NextStarSystemId != here, entry.Seconds)
            )
            .Select(entry => entry.Marker);
        return AtMost(limit, markers);
    }

    /// <summary>Points the map at missions that wait in systems not yet explored far enough. The server never sees these markers.</summary>
    public void CreateFakeMissionMarkers()
    {
        foreach (var mission in GetAllValidMissionsSortedByDistance())
        {
            // A mission that needs 50 percent gets a marker at 30 but none at 50. The check for an
            // existing marker keeps repeated calls from adding a second one.
            if (
                !mission.ShowWhenUnexplored
                || galaxyMap.ContainsMissionMarker(mission)
                || GetStarSystemExploredPercentage(mission.StarSystemId) >= mission.ExplorationPercentage
            )
                continue;
            // The counter rises after each use, so the ids run -1, -2, -3 and no two of these
            // markers share one.
            StoreMarker(
                new()
                {
                    StarSystemMarkerId = -fakeMarkerCount++,
                    MarkerType = MarkerType.MissionObjective,
                    Title = mission.MissionTitle,
                    DestinationStarSystemId = mission.StarSystemId,
                    SpriteId = MissionMarkerSpriteId,
                    MissionDesignId = mission.MissionDesignId,
                    ExpiryDate = SharedManager.CurrentTime().AddYears(1),
                    IsFakeMarker = true,
                }
            );
        }
    }

    private static bool IsFirst(int missionDesignId) => missionDesignId == MissionManager.FirstMissionId;

    private static List<T> AtMost<T>(int limit, IEnumerable<T> entries) =>
        [.. limit == 0 ? entries : entries.Take(limit)];

    /// <summary>
    /// Without ShowWhenUnexplored, a mission that needs 0 percent still stays hidden until its
    /// system's exploration is above 0.
    /// </summary>
    private bool IsDiscovered(MissionDesign mission) =>
        mission.ShowWhenUnexplored
        || (
            GetStarSystemExploredPercentage(mission.StarSystemId) is var explored and > 0
            && explored >= mission.ExplorationPercentage
        );
}
