/*
 * Declares the state of a player's record in the shape XmlSerializer reads and writes. Plain
 * values are attributes themselves, while an enum is a pair: an ignored typed property for the
 * game's code, and a text or number property that carries the attribute. The wire half stores
 * nothing of its own, so the two cannot disagree. MapAllDataFromUser copies whatever is marked as
 * an attribute, so a new attribute joins that copy unless KeptByFullCopy names it.
 */
namespace Voidwright.Game;

/// <summary>The server's record of one player, whether the signed-in one or another in a list.</summary>
[XmlRoot("User")]
public partial class VWUser : VWObject
{
    /// <summary>How far the server's clock was ahead of the device's at login.</summary>
    [XmlIgnore]
    public TimeSpan serverTimeDiff;

    /// <summary>
    /// Zero means that the record names no captain. Reading CaptainCharacterDesign may then fill
    /// this in from the signed-in player's ship, so a mere read there can change the value.
    /// </summary>
    [XmlAttribute]
    public int CaptainCharacterDesignId { get; set; }

    /// <summary>
    /// Compared with the signed-in player's Id to decide whether PlayerShip may supply the designs
    /// that this record leaves out.
    /// </summary>
    [XmlAttribute]
    public int Id { get; set; }

    [XmlAttribute]
    public string? FacebookToken { get; set; }

    [XmlAttribute]
    public string? FacebookId { get; set; }

    [XmlAttribute]
    public int BadgeCount { get; set; }

    [XmlIgnore]
    public UserType UserType { get; set; }

    /// <summary>
    /// The enum's member names are part of the wire format, since ToString writes them: renaming a
    /// member changes the attribute's text. The same holds for the other enums sent as text.
    /// </summary>
    [XmlAttribute("UserType")]
    public string UserTypeString
    {
        get => UserType.ToString();
        set => UserType = WireText.ReadEnum<UserType>(value);
    }

    [XmlAttribute]
    public bool IsPushNotificationEnabled { get; set; }

    [XmlAttribute]
    public bool IsEmailNotificationEnabled { get; set; }

    [XmlAttribute]
    public bool IsFacebookNotificationEnabled { get; set; }

    [XmlAttribute]
    public bool IsTwitterNotificationEnabled { get; set; }

    [XmlAttribute]
    public int FacebookFriendCount { get; set; }

    [XmlIgnore]
    public GenderType GenderType { get; set; }

    [XmlAttribute("GenderType")]
    public string GenderTypeString
    {
        get => GenderType.ToString();
        set => GenderType = WireText.ReadEnum<GenderType>(value);
    }

    [XmlIgnore]
    public RaceType RaceType { get; set; }

    [XmlAttribute("RaceType")]
    public string RaceTypeString
    {
        get => RaceType.ToString();
        set => RaceType = WireText.ReadEnum<RaceType>(value);
    }

    [XmlAttribute]
    public int Credits { get; set; }

    [XmlAttribute]
    public string? ProfileImageUrl { get; set; }

    /// <summary>
    /// VwLeague is looked up from this count on each read, so a change here can move that league
    /// while LeagueType stays as it was.
    /// </summary>
    [XmlAttribute]
    public int Trophy { get; set; }

    [XmlAttribute]
    public string? GameCenterName { get; set; }

    [XmlAttribute]
    public string? LanguageKey { get; set; }

    [XmlAttribute]
    public int TutorialStatus { get; set; }

    [XmlAttribute]
    public int IconSpriteId { get; set; }

    /// <summary>One bit for each tip that was already shown.</summary>
    [XmlAttribute]
    public long TipStatus { get; set; }

    /// <summary>
    /// Setting this directly leaves PendingAllianceMembership alone; only the text property below
    /// moves both.
    /// </summary>
    [XmlIgnore]
    public AllianceMembership AllianceMembership { get; set; }

    /// <summary>The rank being chosen for this player, which starts as the rank held.</summary>
    [XmlIgnore]
    public AllianceMembership PendingAllianceMembership { get; set; }

    [XmlAttribute("AllianceMembership")]
    public string AllianceMembershipString
    {
        get => AllianceMembership.ToString();
        // Both ranks are set from one parsed value, so loading a record or copying it in full
        // discards a choice that was still pending.
        set => AllianceMembership = PendingAllianceMembership = WireText.ReadEnum<AllianceMembership>(value);
    }

    [XmlAttribute]
    public int CrewDonated { get; set; }

    [XmlAttribute]
    public int CrewReceived { get; set; }

    /// <summary>
    /// The count as of UpdateDate, which may be an earlier day. Ask ClientFreeGlintReceivedToday
    /// for the value that counts now; DailyRewardStatus, DailyChallengeWinStreak, DrawsUsedToday
    /// and TaskRerollCount have such a counterpart too.
    /// </summary>
    [XmlAttribute]
    public int FreeGlintReceivedToday { get; set; }

    [XmlAttribute]
    public int DailyRewardStatus { get; set; }

    [XmlAttribute]
    public int DailyChallengeWinStreak { get; set; }

    [XmlAttribute]
    public int HeroBonusChance { get; set; }

    [XmlAttribute]
    public int GameCenterFriendCount { get; set; }

    [XmlAttribute]
    public int AllianceSpriteId { get; set; }

    [XmlAttribute("Ranking")]
    public int UserRanking { get; set; }

    [XmlAttribute]
    public int AllianceId { get; set; }

    /// <summary>
    /// Filtered when set, as Name is, so the text read back can differ from the text assigned.
    /// Compare with stored names only after the same filtering.
    /// </summary>
    [XmlAttribute]
    public string? AllianceName
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute]
    public string? Name
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute]
    public string? GameCenterId { get; set; }

    /// <summary>
    /// A full copy keeps this id, NowggUserId and SteamId, but takes GameCenterId from the source.
    /// </summary>
    [XmlAttribute]
    public string? GooglePlayPlayerId { get; set; }

    [XmlAttribute]
    public string? NowggUserId { get; set; }

    [XmlAttribute]
    public string? SteamId { get; set; }

    [XmlAttribute]
    public string? FacebookUsername { get; set; }

    [XmlAttribute]
    public string? TwitterId { get; set; }

    [XmlAttribute]
    public string? TwitterUsername { get; set; }

    [XmlAttribute]
    public string? TwitterToken { get; set; }

    /// <summary>
    /// A filled address is what makes an account registered outside the China server. A real-time
    /// update brings it together with EmailStatus, and IsVerifiedAccount reads the two as a pair.
    /// </summary>
    [XmlAttribute]
    public string? Email { get; set; }

    [XmlAttribute]
    public int BoostAmount { get; set; }

    [XmlAttribute]
    public string? LastIP { get; set; }

    [XmlAttribute]
    public int ChallengeDesignId { get; set; }

    [XmlAttribute]
    public int LastChallengeDesignId { get; set; }

    [XmlAttribute]
    public int ChallengeWins { get; set; }

    [XmlAttribute]
    public int ChallengeLosses { get; set; }

    [XmlAttribute]
    public int AllianceSupplyDonation { get; set; }

    [XmlAttribute]
    public int TotalSupplyDonation { get; set; }

    [XmlAttribute]
    public int ChampionshipScore { get; set; }

    [XmlAttribute]
    public int PurchaseRewardPoints { get; set; }

    [XmlAttribute]
    public int AllianceScore { get; set; }

    [XmlAttribute]
    public int Alignment { get; set; }

    [XmlAttribute]
    public int TournamentRewardPoints { get; set; }

    [XmlAttribute]
    public int TotalRewardPoints { get; set; }

    [XmlAttribute]
    public int UsedRewardPoints { get; set; }

    [XmlAttribute]
    public string? GooglePlayName { get; set; }

    [XmlAttribute]
    public string? GooglePlayIdToken { get; set; }

    [XmlAttribute]
    public string? GooglePlayAuthCode { get; set; }

    /// <summary>
    /// A set of bits, of which several may be on at once, so test it with UserHasStatus and not by
    /// equality.
    /// </summary>
    [XmlIgnore]
    public UserStatus UserStatus { get; set; }

    /// <summary>
    /// Travels as a number, unlike the enums sent by name: with the bits 1 and 4 on, the attribute
    /// is 5. The cast also keeps bits that no enum member names.
    /// </summary>
    [XmlAttribute("Status")]
    public int UserStatusBits
    {
        get => (int)UserStatus;
        set => UserStatus = (UserStatus)value;
    }

    [XmlIgnore]
    public EmailVerificationStatus EmailStatus { get; set; }

    [XmlAttribute("EmailVerificationStatus")]
    public string EmailStatusString
    {
        get => EmailStatus.ToString();
        set => EmailStatus = WireText.ReadEnum<EmailVerificationStatus>(value);
    }

    /// <summary>
    /// Zero makes ShipDesign fall back on the signed-in player's own ship, or on null for another
    /// player. Any other id is looked up again once it differs from the held design's id.
    /// </summary>
    [XmlAttribute]
    public int ShipDesignId { get; set; }

    [XmlAttribute]
    public int DrawsUsedToday { get; set; }

    [XmlAttribute]
    public int PVPAttackWins { get; set; }

    [XmlAttribute]
    public int PVPAttackLosses { get; set; }

    [XmlAttribute]
    public int PVPAttackDraws { get; set; }

    [XmlAttribute]
    public int PVPDefenceDraws { get; set; }

    [XmlAttribute]
    public int PVPDefenceWins { get; set; }

    [XmlAttribute]
    public int PVPDefenceLosses { get; set; }

    [XmlAttribute]
    public int HighestTrophy { get; set; }

    [XmlAttribute]
    public int AllianceQualifyDivisionDesignId { get; set; }

    [XmlIgnore]
    public AuthenticationType AuthenticationType { get; set; }

    /// <summary>
    /// The one enum here that hands ReadEnum a value of its own, Basic, beside the text; the others
    /// rely on that method's default.
    /// </summary>
    [XmlAttribute("AuthenticationType")]
    public string AuthenticationTypeString
    {
        get => AuthenticationType.ToString();
        set => AuthenticationType = WireText.ReadEnum(value, AuthenticationType.Basic);
    }

    [XmlAttribute]
    public string? ExploredSystemIds { get; set; }

    /// <summary>
    /// An element and not an attribute, so MapAllDataFromUser does not touch it and the record
    /// keeps the alliance it had.
    /// </summary>
    [XmlElement]
    public VWAlliance? Alliance { get; set; }

    [XmlAttribute]
    public int TournamentBonusScore { get; set; }

    [XmlAttribute]
    public bool PEvent { get; set; }

    /// <summary>
    /// Stays as text; SituationOccurrences parses it, and ClientSituationOccurrences turns empty
    /// once UpdateDate is a past day.
    /// </summary>
    [XmlAttribute("SituationOccurrences")]
    public string? SituationOccurrencesString { get; set; }

    /// <summary>
    /// Null when the record was read without a season, so check it before use unless
    /// MapAllDataFromUser has run.
    /// </summary>
    [XmlElement]
    public UserSeason? UserSeason { get; set; }

    [XmlAttribute]
    public int TaskRerollCount { get; set; }

    [XmlIgnore]
    public LeagueType LeagueType { get; set; }

    [XmlAttribute("LeagueType")]
    public string LeagueTypeString
    {
        get => LeagueType.ToString();
        set => LeagueType = WireText.ReadEnum<LeagueType>(value);
    }

    [XmlAttribute]
    public int DailyPVPAttacks { get; set; }

    /// <summary>
    /// Survives a full copy, as do TrophyGained and IsUnderAge: a fresh record's values for these
    /// must be assigned one by one.
    /// </summary>
    [XmlAttribute]
    public int RewardsCollectableAmount { get; set; }

    [XmlAttribute]
    public int TrophyGained { get; set; }

    [XmlAttribute]
    public bool IsUnderAge { get; set; }
}
