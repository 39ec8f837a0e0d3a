/*
 * Gives a star system's texts and map position from its design, and lists the missions open to the
 * player. The position is worked out on the first read of Location and kept in the inherited
 * field. GetAllMissions uses nothing of this node, only the managers and the clock.
 */
namespace Voidwright.Game;

/// <summary>A star system on the galaxy map.</summary>
public class VWSystemNode(StarSystemDesign design) : VWGalaxyObject
{
    /// <summary>Map units to one unit of the design's coordinates.</summary>
    public const int SCALE_MULTIPLIER = 12;

    public bool isMarkedAsExplored;

    public StarSystemDesign StarSystemDesign { get; } = design;

    public int Id => StarSystemDesign.StarSystemId;

    public string? Name => StarSystemDesign.StarSystemTitle;

    public string? Description => StarSystemDesign.StarSystemDescription;

    public override Vector3 Location
    {
        get
        {
            // Once set, the flag protects the stored location, including one assigned through
            // Position; clearing it brings back the design's place on the next read.
            if (!isInitialized)
            {
                // Design coordinates (10, 5, 0) become (120, 60, 0) on the map.
                location = new Vector3(StarSystemDesign.X, StarSystemDesign.Y, StarSystemDesign.Z) * SCALE_MULTIPLIER;
                isInitialized = true;
            }
            return location;
        }
    }

    /// <summary>The missions that the player can start at this moment, wherever they take place.</summary>
    public List<MissionDesign> GetAllMissions()
    {
        var level = ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 0;
        // With no user the list is empty, so missions that require an earlier one drop out, while
        // single-play missions stay.
        var completed = UserManager.Instance.user?.CompletedMissionDesignIds ?? [];
        // Read once, so that all missions are judged at the same moment. Both bounds are
        // exclusive: a mission is not yet listed at exactly AvailableFrom.
        var now = SharedManager.CurrentTime();
        return MissionManager
            .Instance.GetMissionsAtLevel(level)
            .FindAll(mission =>
                mission.MissionDesignType != MissionDesignType.Surprise
                && MissionManager.Instance.MissionConditionsCheck(mission.Condition)
                && !(mission.IsSinglePlay && completed.Contains(mission.MissionDesignId))
                && (mission.RequiredMissionDesignId == 0 || completed.Contains(mission.RequiredMissionDesignId))
                && now > mission.AvailableFrom
                && now < mission.AvailableTo
            );
    }
}
