/*
 * Keeps the chosen mission and test options in static fields, so they can be set before a
 * controller exists.
 */
namespace Voidwright.Game;

public partial class StorySceneController : TempSingleton<StorySceneController>
{
    public static MissionDesign? currentMission;

    public static bool isSurpriseMission;

    public static bool testMission;

    public static int testMissionDesignId;

    public static int testMissionEventId;
}
