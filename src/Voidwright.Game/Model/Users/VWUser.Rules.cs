/*
 * Answers questions about a player from the record's fields, computing each answer on every read
 * and storing none. Some answers depend on the signed-in player or on game settings instead of
 * this record, as IsVIP, SaleCapacity and PreviousLastLoginDate do. The daily counters pass
 * through a check of UpdateDate against the current day, which hides old values without resetting
 * them in the record.
 */
namespace Voidwright.Game;

public partial class VWUser
{
    /// <summary>
    /// Builds a new object on each read from the rank held, not the pending one, so changes made to
    /// the result are lost.
    /// </summary>
    public AlliancePermissions AlliancePermissions
    {
        get
        {
            var permissions = new AlliancePermissions();
            permissions.SetAllianceUserPermissions(AllianceMembership);
            return permissions;
        }
    }

    public int AllianceRanking => VWAlliance.FinalsRankingOf(AllianceId);

    /// <summary>The reward points that are left to spend.</summary>
    public int Points => TotalPoints - UsedRewardPoints;

    /// <summary>
    /// Adds the two earned amounts and does not read TotalRewardPoints. With 300 from tournaments,
    /// 200 from purchases and 150 used, this is 500 and Points is 350.
    /// </summary>
    public int TotalPoints => TournamentRewardPoints + PurchaseRewardPoints;

    /// <summary>How many market listings the signed-in player's research allows.</summary>
    public int SaleCapacity =>
        ResearchManager
            .Instance.GetHighestCompletedResearchOfType(ResearchDesignType.TradeCapacity)
            ?.ResearchDesign?.Argument
        ?? 0;

    public VWLeague? VwLeague => LeagueManager.Instance.GetLeagueForTrophyCount(Trophy);

    public bool IsAdmin =>
        UserType == UserType.Administrator || IconSpriteId == Configuration.Settings.AdminIconSpriteId;

    public bool IsModerator => UserType == UserType.UserTypeModerator;

    public bool IsCommunityManager => UserType == UserType.UserTypeCommunityManager;

    public bool HasSpecialDebugAccess => IsAdmin || IsModerator || IsCommunityManager;

    /// <summary>
    /// OriginDate marks the absence of a purchase, so a date equal to it gives false.
    /// </summary>
    public bool HasPurchased => LastPurchaseDate > WireText.OriginDate;

    public bool SubscriptionOnHold => UserHasStatus(UserStatus.SubscriptionAccountOnHold);

    public bool SubscriptionOnGracePeriod => UserHasStatus(UserStatus.SubscriptionInGracePeriod);

    /// <summary>Whether the signed-in player is a member, whichever record is asked.</summary>
    public bool IsVIP => UserManager.Instance.user.VipExpiryDate > SharedManager.CurrentTime();

    public DateTime PreviousLastLoginDate => UserManager.Instance.userLogin.PreviousLastLoginDate;

    public bool HasUserRegisterAccount => Configuration.IsChinaServer || !string.IsNullOrEmpty(Email);

    /// <summary>
    /// A null id joins as empty text, so a single filled id among the four is enough. The Facebook
    /// and Twitter ids do not count.
    /// </summary>
    public bool HasThirdPartyLogin => !string.IsNullOrEmpty(GameCenterId + GooglePlayPlayerId + SteamId + NowggUserId);

    public bool IsVerifiedAccount =>
        (HasUserRegisterAccount && EmailStatus == EmailVerificationStatus.IsEmailVerified)
        || HasThirdPartyLogin
        || HasPurchased;

    public bool DailyPVPAttacksAvailable => DailyPVPAttacks < SettingsManager.Instance.settings.LegendaryBattleCount;

    public bool RewardsCollectable => RewardsCollectableAmount > 0;

    /// <summary>Whether the daily counters are those of an earlier day, and so no longer count.</summary>
    public bool IsUpdateDateInThePast => UpdateDate.Date < SharedManager.CurrentTime().Date;

    public int ClientFreeGlintReceivedToday => Today(FreeGlintReceivedToday);

    public int ClientDailyRewardStatus => Today(DailyRewardStatus);

    public int ClientDailyChallengeWinStreak => Today(DailyChallengeWinStreak);

    public int ClientDrawsUsedToday => Today(DrawsUsedToday);

    public int ClientTaskRerollCount => Today(TaskRerollCount);

    /// <summary>
    /// After a day change this is a new empty dictionary, and on the same day the record's own, so
    /// callers should only read it.
    /// </summary>
    [XmlIgnore]
    public Dictionary<int, int> ClientDailyMissionsAttempted => IsUpdateDateInThePast ? [] : DailyMissionsAttempted;

    /// <summary>
    /// Parses the text again on every read, so keep the result when going over it repeatedly.
    /// </summary>
    [XmlIgnore]
    public List<VWResourceGroup> SituationOccurrences =>
        [.. SharedManager.ParseRewardStrings(SituationOccurrencesString)];

    [XmlIgnore]
    public List<VWResourceGroup> ClientSituationOccurrences => IsUpdateDateInThePast ? [] : SituationOccurrences;

    /// <summary>Whether any of the given bits is set.</summary>
    public bool UserHasStatus(UserStatus status) => (UserStatus & status) > 0;

    public bool UserHasActivatedPromotion(int promotionDesignId) => ActivatedPromotions.Contains(promotionDesignId);

    public bool HasUnlockedSkin(int skinSetId) => UserManager.Instance.UserHasUnlockedSkin(Id, skinSetId);

    /// <summary>
    /// Only the dates are compared: a counter of 3 updated at 23:59 reads as 0 two minutes later,
    /// although the record still holds 3.
    /// </summary>
    private int Today(int counter) => IsUpdateDateInThePast ? 0 : counter;
}
