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

    public static bool IsFleetMate(VWUser? other) => IsFleetMember && !IsOtherFleet(other);

    public static bool IsStarbase(VWShip? ship) => ship?.ShipDesign?.ShipType == ShipType.Alliance;

    /// <summary>Whether a ship is offered for a scan as soon as it is shown.</summary>
    public static bool MayScanShownShip(VWShip? ship, VWUser? user) =>
        MayScanAtAll && ScanShownShip(CaseOf(ship, user));

    /// <summary>Whether a matched opponent is offered for a scan once the match's keys come on.</summary>
    public static bool MayScanMatch(VWShip? ship, VWUser? user) => MayScanAtAll && ScanMatch(CaseOf(ship, user));

    /// <summary>What the scan rules ask of an opponent and of the player.</summary>
    public readonly record struct ScanCase(
        bool MissionUser,
        bool Starbase,
        bool OtherFleet,
        bool Member,
        bool LegendaryAttacks
    );

    /// <summary>
    /// A ship of the player's own fleet needs no scan, unless the player is not a full member or has legendary attacks
    /// left; a fleet's starbase is offered to other fleets, and a mission's as any other ship is.
    /// </summary>
    public static bool ScanShownShip(ScanCase at) =>
        ((at.MissionUser || !at.Starbase) && (at.OtherFleet || !at.Member || at.LegendaryAttacks))
        || (!at.MissionUser && at.Starbase && at.OtherFleet);

    /// <summary>
    /// A mission's starbase is never scanned, nor a ship of the player's own fleet seen by a full member who has no
    /// legendary attacks left.
    /// </summary>
    public static bool ScanMatch(ScanCase at) =>
        !(at.MissionUser && at.Starbase) && !(!at.OtherFleet && at.Member && !at.LegendaryAttacks);

    private static ScanCase CaseOf(VWShip? ship, VWUser? user) =>
        new(
            user?.UserType == UserType.Mission,
            IsStarbase(ship),
            IsOtherFleet(user),
            IsFleetMember,
            HasLegendaryAttacks
        );

    private static bool MayScanAtAll =>
        BattleManager.replayId == 0 && ResearchManager.Instance.HasCompletedResearch(ScanResearchId);

    private static bool IsFleetMember => Player.AllianceMembership >= AllianceMembership.Ensign;

    private static bool IsOtherFleet(VWUser? user) => user?.AllianceId != Player.AllianceId;

    /// <summary>The loot's share of what the attacker can store, in single precision as the label takes it.</summary>
    /// <returns>0 when the attacker can store nothing.</returns>
    public static float LootShare(int win, int capacity) => capacity == 0 ? 0 : (float)win / capacity;

    /// <param name="ratio">
    /// The loot as a share of what the attacker can store. The bounds are compared in double precision, so a share
    /// whose single-precision form lies just above a bound, as 0.2f does, counts as above it.
    /// </param>
    public static PotentialResourceReward GetRewardName(float ratio) =>
        (double)ratio switch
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
