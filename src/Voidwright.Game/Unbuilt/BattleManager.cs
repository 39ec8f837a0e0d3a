namespace Voidwright.Game;

public partial class BattleManager : SingletonManager<BattleManager>
{
    public List<VWBattle> GetBattlesWithMissionDesignId(int missionDesignId) => [];

    public BattleReport? currentBattleReport;
}
