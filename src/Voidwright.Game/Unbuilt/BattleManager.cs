namespace Voidwright.Game;

public partial class BattleManager : SingletonManager<BattleManager>
{
    public List<VWBattle> GetBattlesWithMissionDesignId(int missionDesignId) => [];

    public BattleReport? currentBattleReport;

    public static int replayId;

    public static VWBattle? unfinalizedBattle;

    public VWBattle? currentBattle;

    public List<VWBattle> GetPvPBattleList() => [];

    public static void ClearBattleStaticData() => Unbuilt.Reached();
}
