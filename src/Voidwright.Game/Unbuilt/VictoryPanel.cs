/*
 * Takes the battle rewards to animate, but only logs.
 */
namespace Voidwright.Game;

public partial class VictoryPanel : Component
{
    /// <summary>
    /// Nine int arguments come first, so the compiler cannot catch a swapped pair; check the order.
    /// </summary>
    public void AnimateVictoryRewards(
        int originalMinerals,
        int originalGas,
        int winMinerals,
        int winGas,
        int mineralLeagueBonus,
        int gasLeagueBonus,
        int xpGains,
        int xpVIPBonus,
        int trophies,
        VWBattle thisBattle,
        VWMissionEvent? missionEvent
    ) => Unbuilt.Reached();
}
