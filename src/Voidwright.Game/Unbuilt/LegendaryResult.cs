/*
 * Collects a battle's outcome, rewards and percentages in public fields; numbers start at zero and
 * the reward string starts empty.
 */
namespace Voidwright.Game;

public partial class LegendaryResult
{
    public OutcomeType OutcomeType;

    public string AttackerWinRewards = "";

    public int WinTrophyResult,
        AttackerWinMineralsResult,
        AttackerWinGasResult,
        AttackerWinGlintResult,
        AttackerWinXPResult;

    public double DefendingShipHpPercentage,
        LeagueBonusPercentage;

    /// <summary>
    /// Either modifier string may be null.
    /// </summary>
    public void UpdateLegendaryBattleRewards(string? trophyModifiers, string? rewardModifiers, bool escapeOrTimeOut) =>
        Unbuilt.Reached();
}
