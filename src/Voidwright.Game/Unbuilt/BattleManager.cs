/*
 * Reads battles from XML and keeps the current, unfinalized and replayed ones. Some of that state
 * is static and some belongs to the singleton, with separate clear methods for each.
 */
namespace Voidwright.Game;

public partial class BattleManager : SingletonManager<BattleManager>
{
    /// <summary>Reads a battle. One without a real time limit gets three minutes.</summary>
    public static VWBattle? ParseBattle(string xml)
    {
        var battle = VWObject.Deserialize<VWBattle>(xml);
        // Null skips this pattern as well. A limit of 10, zero or below becomes 7200, while 11 is
        // kept.
        if (battle is { timeLimit: <= 10 })
            battle.timeLimit = 7200;
        return battle;
    }

    /// <summary>
    /// Returns a new empty list whatever the ID.
    /// </summary>
    public List<VWBattle> GetBattlesWithMissionDesignId(int missionDesignId) => [];

    public BattleReport? currentBattleReport;

    public static int replayId;

    public static VWBattle? unfinalizedBattle;

    public VWBattle? currentBattle;

    public List<VWBattle> GetPvPBattleList() => [];

    public static void ClearBattleStaticData() => Unbuilt.Reached();

    public static bool battlesDownloaded;

    public static bool battlesLoaded;

    public void ClearBattleData() => Unbuilt.Reached();

    public void GetBattles() => Unbuilt.Reached();
}
