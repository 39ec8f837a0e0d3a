/*
 * Turns the trophies and rewards of a full win into what the battle's actual ending earns. The
 * outcome, the full amounts and the defender's remaining hit points have to be set before
 * UpdateLegendaryBattleRewards is called. Call it once per battle: it overwrites its own inputs,
 * so a second call would scale amounts that are already scaled.
 */
using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>The trophies and rewards of a legendary-league battle, scaled by how much of the defender is left.</summary>
public class LegendaryResult
{
    public OutcomeType OutcomeType { get; set; }

    public int WinTrophyResult { get; set; }

    public string AttackerWinRewards { get; set; } = "";

    public double DefendingShipHpPercentage { get; set; } = 100;

    public double LeagueBonusPercentage { get; set; } = 50;

    public int AttackerWinMineralsResult { get; set; }

    public int AttackerWinGasResult { get; set; }

    public int AttackerWinGlintResult { get; set; }

    public int AttackerWinXPResult { get; set; }

    /// <summary>Applies the server's two lists of percentages. A faulty or short list throws and changes nothing.</summary>
    public void UpdateLegendaryBattleRewards(
        string? trophyModifiers,
        string? rewardModifiers,
        bool escapeOrTimeOut = false
    )
    {
        if (string.IsNullOrEmpty(trophyModifiers) || string.IsNullOrEmpty(rewardModifiers))
            return;
        // Both lists are read before the outcome is checked, so a faulty one throws even for an
        // outcome that changes nothing.
        var trophyPercentages = LegendaryShares.Read(trophyModifiers);
        var rewardPercentages = LegendaryShares.Read(rewardModifiers);
        if (
            OutcomeType
            is not (
                OutcomeType.AttackerWon
                or OutcomeType.AttackerRetreated
                or OutcomeType.DefenderWon
                or OutcomeType.Draw
            )
        )
            return;

        // A win with escapeOrTimeOut set is not outright: its trophies are scaled and its rewards
        // take the second percentage. With reward percentages of 100 and 40, an outright win
        // multiplies by 1.0 and any other ending by 0.4.
        var wonOutright = OutcomeType == OutcomeType.AttackerWon && !escapeOrTimeOut;
        var trophies = wonOutright ? WinTrophyResult : ScaleTrophies(trophyPercentages);
        var multiplier = rewardPercentages[wonOutright ? 0 : 1] / 100.0;
        AttackerWinRewards = Currency.ReturnStringFromTupleListWithMultiplier(
            AttackerWinRewards,
            multiplier,
            usedForLegendaryLeague: true
        );
        WinTrophyResult = trophies;
        if (wonOutright)
            LeagueBonusPercentage = 100;
    }

    private int ScaleTrophies(int[] percentages)
    {
        // AttackerWon gets here only with escapeOrTimeOut set, and shares the Escape case with
        // AttackerRetreated.
        var ending = OutcomeType switch
        {
            OutcomeType.Draw => LegendaryShares.Draw,
            OutcomeType.DefenderWon => LegendaryShares.Defeat,
            _ => LegendaryShares.Escape,
        };
        return LegendaryShares.Trophies(WinTrophyResult, percentages, ending, DefendingShipHpPercentage);
    }
}
