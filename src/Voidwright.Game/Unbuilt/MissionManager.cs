namespace Voidwright.Game;

public partial class MissionManager : DesignManager<MissionManager>
{
    public MissionDesign? GetMissionDesignById(int missionDesignId) => Unbuilt.Reached<MissionDesign?>();
}
