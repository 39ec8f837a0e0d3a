/*
 * Holds the state of one captain that is stored and sent to the client, while the other halves of
 * the class act on it. Launch ties the captain to a ship through ShipId and fills in the looks,
 * Settle compares UpdateDate with the clock to restart the daily counters, and requirement texts
 * read many of the figures and lists directly. PublicRecord takes the e-mail address out before
 * others see the record.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A player, a generated opponent or a fleet's starbase: the "User" record, which always travels whole.</summary>
[Wire("User")]
public sealed partial class Captain : StoredRecord
{
    /// <summary>
    /// Computed from the stored Id, so the number that the client sees cannot drift from the one
    /// that owns messages and ships.
    /// </summary>
    [Wire("Id")]
    public int UserId => Id;

    public string Name { get; set; } = "";
    /// <summary>
    /// UserTypeAlliance is what makes this captain a starbase, which changes the replacement ship
    /// and the rush price.
    /// </summary>
    public UserType UserType { get; set; } = UserType.Verified;
    public GenderType GenderType { get; set; }
    public RaceType RaceType { get; set; }
    /// <summary>
    /// TakeLooksOf sets this together with gender, race and icon from one crew design; changing one
    /// alone leaves the looks mismatched.
    /// </summary>
    public int CaptainCharacterDesignId { get; set; }
    public int IconSpriteId { get; set; }
    public int TutorialStatus { get; set; }
    public long TipStatus { get; set; }
    public string LanguageKey { get; set; } = "";

    /// <summary>The client's status bits.</summary>
    public int Status { get; set; }

    /// <summary>Glint; on a starbase, its supplies.</summary>
    public int Credits { get; set; }

    // Account
    public string? Email { get; set; }
    public EmailVerificationStatus EmailVerificationStatus { get; set; }
    public AuthenticationType AuthenticationType { get; set; } = AuthenticationType.Basic;
    public bool IsEmailNotificationEnabled { get; set; }
    public bool IsPushNotificationEnabled { get; set; }
    public bool IsUnderAge { get; set; }
    public DateTime CreationDate { get; set; }
    public DateTime LastLoginDate { get; set; }
    public DateTime LastHeartBeatDate { get; set; }
    public DateTime LastAlertDate { get; set; }
    public DateTime CooldownExpiry { get; set; }
    public DateTime BlockAuthAttemptsUntilDate { get; set; }

    // Progress
    public List<int> CompletedMissionDesigns { get; set; } = [];
    /// <summary>
    /// Requirements count the entries equal to an id, so an id that is in the list twice counts as
    /// 2.
    /// </summary>
    public List<int> CompletedMissionEventIds { get; set; } = [];
    /// <summary>
    /// Earlier hulls go in at the front. UnlockHullsBefore stops at the first hull already listed,
    /// taking those before it as present.
    /// </summary>
    public List<int> UnlockedShipDesignIds { get; set; } = [];
    public List<int> UnlockedCharacterDesignIds { get; set; } = [];
    public List<int> UnlockedSkinKeys { get; set; } = [];
    public List<int> ExploredSystemIds { get; set; } = [];
    public int Alignment { get; set; }
    public int HeroBonusChance { get; set; }
    /// <summary>
    /// AddCaptain writes the captain's id into it after the captain has been added to the world.
    /// </summary>
    public UserSeason UserSeason { get; set; } = new();

    // Battles and standing
    public int Trophy { get; set; }
    public int HighestTrophy { get; set; }
    public int TrophyGained { get; set; }
    public int Ranking { get; set; }
    public LeagueType LeagueType { get; set; }
    public int PVPAttackWins { get; set; }
    public int PVPAttackLosses { get; set; }
    public int PVPAttackDraws { get; set; }
    public int PVPDefenceWins { get; set; }
    public int PVPDefenceLosses { get; set; }
    public int PVPDefenceDraws { get; set; }
    public int ChampionshipScore { get; set; }
    public int TournamentBonusScore { get; set; }
    public int ChallengeDesignId { get; set; }
    public int LastChallengeDesignId { get; set; }
    public int ChallengeWins { get; set; }
    public int ChallengeLosses { get; set; }
    public int RewardsCollectableAmount { get; set; }

    // Fleet
    public int AllianceId { get; set; }
    public string? AllianceName { get; set; }
    public int AllianceSpriteId { get; set; }
    public AllianceMembership AllianceMembership { get; set; }
    public DateTime AllianceJoinDate { get; set; }
    public int AllianceScore { get; set; }
    public int AllianceQualifyDivisionDesignId { get; set; }
    public int AllianceSupplyDonation { get; set; }
    public int TotalSupplyDonation { get; set; }
    public int CrewDonated { get; set; }
    public int CrewReceived { get; set; }

    // Store
    public int PurchaseRewardPoints { get; set; }
    public int TournamentRewardPoints { get; set; }
    public int UsedRewardPoints { get; set; }
    /// <summary>
    /// Points already used are not taken off: 30 purchased and 20 from tournaments give 50,
    /// whatever UsedRewardPoints says.
    /// </summary>
    public int TotalRewardPoints => PurchaseRewardPoints + TournamentRewardPoints;
    public List<int> ActivatedPromotions { get; set; } = [];
    /// <summary>
    /// The gauge's level in seconds as of LastBoostDate, not as of now. SpendBoostGauge works out
    /// the present level from both and writes both back: a level of 300 with 120 seconds left on
    /// the timer leaves 180.
    /// </summary>
    public int BoostAmount { get; set; }
    public DateTime BoostEndDate { get; set; }
    public DateTime LastBoostDate { get; set; }
    /// <summary>
    /// Membership by "isvip" ends at this very moment, as the date must be later than now. The
    /// default date therefore means no membership.
    /// </summary>
    public DateTime VipExpiryDate { get; set; }
    public DateTime LastVipClaimDate { get; set; }
    public DateTime LastPurchaseDate { get; set; }
    public DateTime LastCatalogPurchaseDate { get; set; }
    public DateTime LastRewardActionDate { get; set; }
    public DateTime LastCollectedGlintDate { get; set; }

    /// <summary>When the counters below were last started afresh. The client reads them as 0 on a later day.</summary>
    public DateTime UpdateDate { get; set; }
    /// <summary>
    /// StartDay resets the counters from here to SituationOccurrences when the date changes, even
    /// if only minutes have passed since UpdateDate. A new daily counter needs its reset there too.
    /// </summary>
    public int FreeGlintReceivedToday { get; set; }
    public int DailyRewardStatus { get; set; }
    public int DailyChallengeWinStreak { get; set; }
    public int DailyPVPAttacks { get; set; }
    public int DrawsUsedToday { get; set; }
    public int TaskRerollCount { get; set; }
    public List<int> DailyMissionsAttempted { get; set; } = [];
    public string SituationOccurrences { get; set; } = "";

    /// <summary>A copy of the ship's design, so that a ladder of captains does not load their ships.</summary>
    public int ShipDesignId { get; set; }

    /// <summary>0 until a ship has been chosen.</summary>
    [ServerOnly]
    public int ShipId { get; set; }

    /// <summary>Whether the server made this captain up, to fill the ladders and to be fought.</summary>
    [ServerOnly]
    public bool IsGenerated { get; set; }
}
