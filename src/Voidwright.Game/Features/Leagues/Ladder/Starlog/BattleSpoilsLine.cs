/*
 * Picks from a battle's results the amounts that belong to one side, so that a caller need not
 * know which of the battle's fields apply.
 */
namespace Voidwright.Game;

/// <summary>What one side of a battle won or lost.</summary>
public sealed record BattleSpoilsLine(bool Won, int Minerals, int Gas, int Supplies, int Trophies, int Stars = 0)
{
    /// <summary>
    /// The won argument is about the side asked for, not the attacker. WinTrophyResult applies when
    /// the attacker won and LoseTrophyResult when the attacker lost, whichever side asks: a beaten
    /// defender (false, false) thus gets WinTrophyResult. Losing sides keep the default of 0 stars.
    /// </summary>
    public static BattleSpoilsLine Of(VWBattle battle, bool attacker, bool won) =>
        (attacker, won) switch
        {
            (true, true) => new(
                won,
                battle.AttackerWinMineralsResult,
                battle.AttackerWinGasResult,
                battle.AttackerWinSupplyResult,
                battle.WinTrophyResult,
                battle.AttackerWinScoreResult
            ),
            (false, true) => new(
                won,
                battle.DefenderWinMineralsResult,
                battle.DefenderWinGasResult,
                battle.DefenderWinSupplyResult,
                battle.LoseTrophyResult,
                battle.DefenderWinScoreResult
            ),
            (true, false) => new(
                won,
                battle.AttackerLoseMineralsResult,
                battle.AttackerLoseGasResult,
                battle.AttackerLoseSupplyResult,
                battle.LoseTrophyResult
            ),
            (false, false) => new(
                won,
                battle.DefenderLoseMineralsResult,
                battle.DefenderLoseGasResult,
                battle.DefenderLoseSupplyResult,
                battle.WinTrophyResult
            ),
        };
}
