/*
 * Holds the settings that XmlSerializer fills from the attributes of one Setting element; most
 * members are plain values that are neither checked nor interpreted here. A few setters adjust
 * what arrives: the badge list is parsed as soon as its text is assigned, and two of the dates
 * pass through WholeSeconds. The getters at the end build on the stored values, looking up sprites
 * by id, choosing a support address and testing single flags. An absent attribute leaves its
 * member at the default, such as 0, false or null.
 */
namespace Voidwright.Game;

/// <summary>The server's settings: the version of every design table, feature switches, limits and notices.</summary>
[XmlRoot("Setting")]
public class Setting : VWObject
{
    [XmlAttribute]
    public int SettingId { get; set; }

    /// <summary>
    /// XmlSerializer reads this in the XML number format, with a point as the decimal separator
    /// whatever the device's culture.
    /// </summary>
    [XmlAttribute]
    public double EngineEfficiencyLoss { get; set; }

    /// <summary>
    /// The attribute name lacks the word Interior. The property can be renamed freely, but a
    /// changed attribute name would no longer match the data and would leave the id at 0.
    /// </summary>
    [XmlAttribute("MerchantShipSpriteId")]
    public int MerchantShipInteriorSpriteId { get; set; }

    [XmlAttribute]
    public int MerchantShipExteriorSpriteId { get; set; }

    /// <summary>
    /// This id and the four after it are only stored here; the matching getters near the end turn
    /// them into sprites, so a new id takes effect at the next read.
    /// </summary>
    [XmlAttribute]
    public int LoadingTitleSpriteId { get; set; }

    [XmlAttribute]
    public int LoadingSubtitleSpriteId { get; set; }

    [XmlAttribute]
    public int LeftLoadingSpriteId { get; set; }

    [XmlAttribute]
    public int RightLoadingSpriteId { get; set; }

    [XmlAttribute]
    public int LoadingShipSpriteId { get; set; }

    [XmlAttribute]
    public int ServerSettingVersion { get; set; }

    /// <summary>
    /// Kept as text and null when the attribute is absent, as are the three strings after it, so
    /// readers need a null check.
    /// </summary>
    [XmlAttribute]
    public string? MinimumVersion { get; set; }

    [XmlAttribute]
    public string? RecommendedVersion { get; set; }

    [XmlAttribute]
    public string? MaintenanceTitle { get; set; }

    [XmlAttribute]
    public string? MaintenanceMessage { get; set; }

    /// <summary>The badges that a fleet can choose from.</summary>
    [XmlIgnore]
    public List<int> AllianceBadgeSpriteIds { get; private set; } = [];

    /// <summary>
    /// The text form is what gets serialized. Setting it is also what replaces the parsed list,
    /// whose own setter is private.
    /// </summary>
    [XmlAttribute("AllianceBadgeSpriteIds")]
    public string? AllianceBadgeSpriteIdString
    {
        get;
        set
        {
            // Spaces are removed before the text is kept, so the getter returns the cleaned form:
            // "101, 102" is stored as "101,102". A null stays null and is passed on to ReadIds as
            // such.
            field = value?.Replace(" ", "");
            AllianceBadgeSpriteIds = WireText.ReadIds(field);
        }
    }

    /// <summary>
    /// The version numbers from here on are independent integers. One that the data leaves out
    /// reads as 0, which cannot be told apart here from a 0 that was sent.
    /// </summary>
    [XmlAttribute]
    public int FileVersion { get; set; }

    [XmlAttribute]
    public int SpriteVersion { get; set; }

    [XmlAttribute]
    public int CharacterDesignVersion { get; set; }

    [XmlAttribute]
    public int CharacterPartVersion { get; set; }

    [XmlAttribute]
    public int AnimationVersion { get; set; }

    [XmlAttribute]
    public int RoomDesignVersion { get; set; }

    [XmlAttribute]
    public int MissileDesignVersion { get; set; }

    [XmlAttribute]
    public int ResearchDesignVersion { get; set; }

    [XmlAttribute]
    public int TrainingDesignVersion { get; set; }

    [XmlAttribute]
    public int RoomDesignSpriteVersion { get; set; }

    [XmlAttribute]
    public int AchievementDesignVersion { get; set; }

    [XmlAttribute]
    public int ConditionTypeVersion { get; set; }

    [XmlAttribute]
    public int CraftDesignVersion { get; set; }

    [XmlAttribute]
    public int ItemDesignVersion { get; set; }

    [XmlAttribute]
    public int ChallengeDesignVersion { get; set; }

    [XmlAttribute]
    public int ActionTypeVersion { get; set; }

    [XmlAttribute]
    public int RoomDesignPurchaseVersion { get; set; }

    [XmlAttribute]
    public int ShipDesignVersion { get; set; }

    [XmlAttribute]
    public int MissionDesignVersion { get; set; }

    [XmlAttribute]
    public int BackgroundVersion { get; set; }

    [XmlAttribute]
    public int LeagueVersion { get; set; }

    [XmlAttribute]
    public int RewardDesignVersion { get; set; }

    [XmlAttribute]
    public int CollectionDesignVersion { get; set; }

    /// <summary>0 or less switches crew draws off.</summary>
    [XmlAttribute]
    public int MaxDailyDraws { get; set; }

    /// <summary>Below 1 means 120.</summary>
    [XmlAttribute]
    public int MaxCrews { get; set; }

    [XmlAttribute]
    public int PromotionDesignVersion { get; set; }

    [XmlAttribute]
    public int ProductDesignVersion { get; set; }

    [XmlAttribute]
    public int TaskDesignVersion { get; set; }

    [XmlAttribute]
    public int NewsDesignVersion { get; set; }

    [XmlAttribute]
    public int SituationDesignVersion { get; set; }

    [XmlAttribute]
    public int SkinVersion { get; set; }

    [XmlAttribute]
    public int SkinSetVersion { get; set; }

    /// <summary>Only battles that ended after this can be replayed.</summary>
    [XmlAttribute]
    public DateTime ReplayAvailableDate
    {
        get;
        // The value passes through WholeSeconds, so what is read back can differ from what was
        // assigned; compare it with times treated in the same way.
        set => field = value.WholeSeconds();
    }

    [XmlAttribute]
    public DateTime MaintenanceDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    /// <summary>
    /// Read from the attribute BackgroundId, although the property name says BackgroundDesignId.
    /// </summary>
    [XmlAttribute("BackgroundId")]
    public int BackgroundDesignId { get; set; }

    [XmlAttribute]
    public int NewUserCount { get; set; }

    [XmlAttribute]
    public int CharacterDesignActionVersion { get; set; }

    [XmlAttribute]
    public int ItemDesignActionVersion { get; set; }

    [XmlAttribute]
    public int TournamentFinalDuration { get; set; }

    [XmlAttribute]
    public int TournamentSpriteId { get; set; }

    [XmlAttribute]
    public int DivisionDesignVersion { get; set; }

    /// <summary>The share of a purchase that is credited as reward points, in ten-thousandths.</summary>
    [XmlAttribute]
    public int RewardPointPercentage { get; set; }

    [XmlAttribute]
    public int DrawDesignVersion { get; set; }

    [XmlAttribute]
    public int AbilityDesignVersion { get; set; }

    [XmlAttribute]
    public int VipDesignVersion { get; set; }

    /// <summary>
    /// XmlSerializer accepts only true, false, 1 and 0 for a bool, in lower case; other text makes
    /// reading the settings fail.
    /// </summary>
    [XmlAttribute]
    public bool IsDebug { get; set; }

    /// <summary>Seconds that an advert takes off a construction.</summary>
    [XmlAttribute]
    public int RewardVideoTimeReduction { get; set; }

    /// <summary>
    /// Kept just as it was read, without the WholeSeconds step that the two dates above go through.
    /// If absent, it is DateTime.MinValue.
    /// </summary>
    [XmlAttribute]
    public DateTime ABTestingStartDate { get; set; }

    /// <summary>The percentage of new players who are in the test group.</summary>
    [XmlAttribute]
    public int ABTestingRollout { get; set; }

    [XmlAttribute]
    public int StarSystemVersion { get; set; }

    [XmlAttribute]
    public int StarSystemLinkVersion { get; set; }

    [XmlAttribute]
    public int PlanetVersion { get; set; }

    [XmlAttribute]
    public int TournamentBonusScore { get; set; }

    /// <summary>
    /// Separate from Flags: IsFlagEnabled looks at neither this mask nor the next one.
    /// </summary>
    [XmlAttribute]
    public int AFeatureMask { get; set; }

    [XmlAttribute]
    public int BFeatureMask { get; set; }

    /// <summary>The most Glint that the floating pickups give in a day.</summary>
    [XmlAttribute]
    public int ProBonoLimit { get; set; }

    /// <summary>Days from a task's end until it is purged; 0 or less for never.</summary>
    [XmlAttribute]
    public int GracePeriod { get; set; }

    [XmlAttribute]
    public int BoostMultiplier { get; set; }

    [XmlAttribute]
    public int BoostDuration { get; set; }

    [XmlAttribute]
    public int MaxBoostDuration { get; set; }

    /// <summary>
    /// A set of bits, queried through IsFlagEnabled. With the default of 0 no flag is enabled.
    /// </summary>
    [XmlAttribute]
    public long Flags { get; set; }

    [XmlAttribute]
    public int ClientTranslationVersion { get; set; }

    [XmlAttribute]
    public int SeasonDesignVersion { get; set; }

    [XmlAttribute]
    public int AssetVersion { get; set; }

    [XmlAttribute]
    public int TaskRerollCost { get; set; }

    [XmlAttribute]
    public int TaskRerollMaxCount { get; set; }

    [XmlAttribute]
    public int RushTierCost { get; set; }

    [XmlAttribute]
    public int LegendaryBattleCount { get; set; }

    /// <summary>
    /// The legendary texts and the two modifier strings after them stay raw here, so whoever uses
    /// the modifiers has to parse them and handle null.
    /// </summary>
    [XmlAttribute]
    public string? LegendaryRulesText { get; set; }

    [XmlAttribute]
    public string? LegendaryRewardsText { get; set; }

    [XmlAttribute]
    public string? LegendaryResultTrophyModifiers { get; set; }

    [XmlAttribute]
    public string? LegendaryResultRewardModifiers { get; set; }

    /// <summary>Days of legendary battles that can be browsed.</summary>
    [XmlAttribute]
    public int PurgePeriod { get; set; }

    [XmlAttribute]
    public int MarkerGeneratorDesignVersion { get; set; }

    [XmlAttribute]
    public int BoostGaugeMobile { get; set; }

    [XmlAttribute]
    public int BoostGaugePC { get; set; }

    /// <summary>
    /// The raw attribute, which may be null or blank. Read SupportEmail instead to get the fallback
    /// as well.
    /// </summary>
    [XmlAttribute("SupportEmail")]
    public string? SupportEmailString { get; set; }

    [XmlAttribute]
    public int MinTrophiesForGlintTrading { get; set; }

    [XmlAttribute]
    public int MinPurchaseRewardPointsForGlintTrading { get; set; }

    /// <summary>
    /// A value made only of spaces counts as missing too, so a blank setting falls back to the
    /// address in the configuration. The choice is made at each read and nothing is cached.
    /// </summary>
    public string SupportEmail =>
        string.IsNullOrWhiteSpace(SupportEmailString) ? Configuration.Settings.SupportEmail : SupportEmailString;

    /// <summary>
    /// Follow gets this getter's backing field by reference together with the current id, so the
    /// sprite kept there can be replaced when the id changes. XmlSerializer passes over these
    /// getters because they have no setter.
    /// </summary>
    public SpriteDesign? MerchantShipInteriorSprite => DesignLookup.Follow(ref field, MerchantShipInteriorSpriteId);

    public SpriteDesign? MerchantShipExteriorSprite => DesignLookup.Follow(ref field, MerchantShipExteriorSpriteId);

    public SpriteDesign? LoadingTitleSprite => DesignLookup.Follow(ref field, LoadingTitleSpriteId);

    public SpriteDesign? LoadingSubtitleSprite => DesignLookup.Follow(ref field, LoadingSubtitleSpriteId);

    public SpriteDesign? LeftLoadingSprite => DesignLookup.Follow(ref field, LeftLoadingSpriteId);

    public SpriteDesign? RightLoadingSprite => DesignLookup.Follow(ref field, RightLoadingSpriteId);

    public SpriteDesign? LoadingShipSprite => DesignLookup.Follow(ref field, LoadingShipSpriteId);

    /// <summary>
    /// Masks out the bits of the given flag and checks that something is left. With Flags at 6,
    /// flag 2 leaves 2 and is enabled, while flag 1 leaves 0 and is not. For a value that combines
    /// several bits, one match among them is enough.
    /// </summary>
    public bool IsFlagEnabled(SettingFlags flag) => (Flags & (long)flag) > 0;
}
