namespace Voidwright.Game;

/// <summary>What the player may do with an opponent, and what may be told of it before a scan.</summary>
public static class MatchRules
{
    public const int ScanPrice = 2;

    private const int ScanResearchId = 9;

    /// <summary>Trophy stakes within this factor of each other count as even.</summary>
    private const double EvenMargin = 1.3;

    public static bool IsLegendaryMode => HasLegendaryAttacks && Settings.IsFlagEnabled(SettingFlags.LegendaryLeague);

    public static bool IsTournamentFinal =>
        TournamentManager.Instance.IsLastTournamentPhase() && AllianceManager.Instance.PlayerIsInDivision();

    public static bool MayKeepLooking =>
        BattleManager.replayId == 0
        && BattleSceneController.battleType == BattleType.PVP
        && BattleManager.RevengeVwBattle is null
        && (!IsLegendaryMode || (MatchmakingController.isTournamentMatching && IsTournamentFinal));

    private static VWUser Player => UserManager.Instance.user;

    private static Setting Settings => SettingsManager.Instance.settings;

    private static bool HasLegendaryAttacks =>
        Player is { LeagueType: LeagueType.Legendary, DailyPVPAttacksAvailable: true };

    public static bool IsFleetMate(VWUser? other) =>
        Player.AllianceMembership >= AllianceMembership.Ensign && other?.AllianceId == Player.AllianceId;

    public static bool IsStarbase(VWShip? ship) => ship?.ShipDesign?.ShipType == ShipType.Alliance;

    /// <summary>A fleet's own ships need no scan, except in the legendary league; a mission's station allows none.</summary>
    public static bool MayScan(VWShip? ship, VWUser? user) =>
        BattleManager.replayId == 0
        && ResearchManager.Instance.HasCompletedResearch(ScanResearchId)
        && (
            IsStarbase(ship)
                ? user?.UserType != UserType.Mission && user?.AllianceId != Player.AllianceId
                : !IsFleetMate(user) || HasLegendaryAttacks
        );

    /// <param name="ratio">The loot as a share of what the attacker can store.</param>
    public static PotentialResourceReward GetRewardName(double ratio) =>
        ratio switch
        {
            > 0.2 => PotentialResourceReward.JACKPOT,
            > 0.09 => PotentialResourceReward.WEALTHY,
            > 0.06 => PotentialResourceReward.MEDIUM,
            > 0.03 => PotentialResourceReward.POOR,
            _ => PotentialResourceReward.BARREN,
        };

    /// <summary>How much a win yields above its base, in whole percent, rounded as the battle rules round.</summary>
    /// <returns>0 when there is no base to compare with.</returns>
    public static int BonusPercent(int win, int baseWin) =>
        baseWin < 1 ? 0 : ((double)win / baseWin * 100 - 100).RoundToInt();

    public static PotentialTrophyReward CompareTrophies(int opponents, int players) =>
        opponents == players ? PotentialTrophyReward.EVEN
        : opponents > players ? PotentialTrophyReward.HIGHER
        : PotentialTrophyReward.LOWER;

    public static PotentialTrophyReward CompareStakes(int win, int loss) =>
        win * EvenMargin > loss && loss * EvenMargin > win ? PotentialTrophyReward.EVEN : CompareTrophies(win, loss);

    public static string GetStarChanceText(int chance)
    {
        var color = chance switch
        {
            < 1 => "grey",
            < 21 => "red",
            < 41 => "orange",
            < 61 => "white",
            < 81 => "yellow",
            _ => "lime",
        };
        return $"<color={color}>{Math.Max(0, chance)}</color>%";
    }
}
