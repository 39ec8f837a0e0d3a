/*
 * Finds mission designs by id or ship level and checks conditions.
 */
namespace Voidwright.Game;

public partial class MissionManager : DesignManager<MissionManager>
{
    public MissionDesign? GetMissionDesignById(int missionDesignId) => Unbuilt.Reached<MissionDesign?>();

    /// <summary>
    /// Returns a new empty list, not null, for any level.
    /// </summary>
    public List<MissionDesign> GetMissionsAtLevel(int shipLevel) => [];

    public bool MissionConditionsCheck(string? condition) => Unbuilt.Reached<bool>();
}
