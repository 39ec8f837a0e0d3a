/*
 * Reads one challenge from its XML attributes and turns the raw values into forms that the game
 * can use. Enums, dates and optional ids each have a typed property that the serializer skips and
 * a twin that converts to and from the wire value. Ship ids, requirements and rewards are parsed
 * from their texts on first use and then kept, so those texts have to be in place before the first
 * read. The yes-or-no settings are single bits of Flags, and the entry fee is worked out afresh
 * from the current user's winning streak.
 */
namespace Voidwright.Game;

/// <summary>A challenge that the player can enter: its opponents, lives, fee, prizes and time window.</summary>
[XmlRoot("ChallengeDesign")]
public class ChallengeDesign : VWObject
{
    /// <summary>
    /// Bit positions within Flags, which arrives as a plain number, so they have to match the
    /// sender's. A Flags of 5 is 1 + 4: real time and single play, but neither first free (2) nor
    /// manual commands (8).
    /// </summary>
    private const int RealTimeFlag = 1 << 0;
    private const int FirstFreeFlag = 1 << 1;
    private const int SinglePlayFlag = 1 << 2;
    private const int ManualCommandsFlag = 1 << 3;

    /// <summary>What each win of the day multiplies the entry fee by.</summary>
    private const double FeeGrowth = 1.2;

    /// <summary>
    /// The XML serializer needs a constructor without parameters. What the XML leaves out keeps its
    /// initial value, such as three lives.
    /// </summary>
    public ChallengeDesign() { }

    /// <summary>A placeholder for a design that the table lacks.</summary>
    public ChallengeDesign(int requestedId)
    {
        // The requested id is kept, so the placeholder still answers to the id that was looked up.
        ChallengeDesignId = requestedId;
        Name = DesignPlaceholder.Name("Challenge");
        Description = DesignPlaceholder.Description("Challenge");
        // Replaces the initial value of 3, which would otherwise give the placeholder lives.
        Lives = 0;
        ButtonAnimationId = 0;
        PosterSpriteId = DesignPlaceholder.SpriteId;
        // Both ends get the same date, so the time window has no length. Without this they would
        // both start out as the current time.
        StartDate = EndDate = WireText.OriginDate;
    }

    [XmlAttribute]
    public int ChallengeDesignId { get; set; }

    [XmlAttribute]
    public string Name { get; set; } = "";

    [XmlAttribute]
    public string Description { get; set; } = "";

    [XmlAttribute]
    public int ChallengeArgument { get; set; }

    [XmlAttribute]
    public int ChallengeScoringArgument { get; set; }

    [XmlAttribute]
    public int Lives { get; set; } = 3;

    /// <summary>
    /// The fee before the day's wins count. ConvertedEntryFee multiplies it by 1.2 for each win and
    /// cuts off the fraction: 100 after three wins is 172.8, given as 172. With no user, or a
    /// streak of 0, it stays 100.
    /// </summary>
    [XmlAttribute]
    public int EntryFee { get; set; }

    [XmlAttribute]
    public int BasePrize { get; set; }

    [XmlAttribute]
    public int MinBattlePrize { get; set; }

    [XmlAttribute]
    public int MaxBattlePrize { get; set; }

    [XmlAttribute]
    public int SpecialRuleArgument { get; set; }

    [XmlAttribute]
    public string OpponentShipIds { get; set; } = "";

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlAttribute]
    public string RewardString { get; set; } = "";

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    /// <summary>The challenge's ship design ids, joined by commas.</summary>
    [XmlAttribute]
    public string ChallengeDesignMetadata { get; set; } = "";

    [XmlIgnore]
    public SpecialRuleType SpecialRuleType { get; set; }

    /// <summary>
    /// The serialized form of SpecialRuleType, written as the enum's name and read back through
    /// ReadEnum. The scoring type and the challenge type work the same way.
    /// </summary>
    [XmlAttribute("SpecialRuleType")]
    public string SpecialRuleTypeString
    {
        get => SpecialRuleType.ToString();
        set => SpecialRuleType = WireText.ReadEnum<SpecialRuleType>(value);
    }

    [XmlIgnore]
    public ChallengeScoringType ChallengeScoringType { get; set; }

    [XmlAttribute("ChallengeScoringType")]
    public string ChallengeScoringTypeString
    {
        get => ChallengeScoringType.ToString();
        set => ChallengeScoringType = WireText.ReadEnum<ChallengeScoringType>(value);
    }

    [XmlIgnore]
    public ChallengeType ChallengeType { get; set; }

    [XmlAttribute("ChallengeType")]
    public string ChallengeTypeString
    {
        get => ChallengeType.ToString();
        set => ChallengeType = WireText.ReadEnum<ChallengeType>(value);
    }

    [XmlIgnore]
    public int? ButtonAnimationId { get; set; }

    /// <summary>
    /// The serialized form of ButtonAnimationId. A null is written as 0, and ReadOptional decides
    /// which numbers are read back as null. The achievement and poster ids share this pattern.
    /// </summary>
    [XmlAttribute("ButtonAnimationId")]
    public int _ButtonAnimationId
    {
        get => ButtonAnimationId ?? 0;
        set => ButtonAnimationId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public DateTime StartDate { get; set; } = Time.UtcNow;

    /// <summary>
    /// The serialized form of StartDate. The present value is passed as the fallback, so a text
    /// that cannot be read as a date leaves StartDate unchanged.
    /// </summary>
    [XmlAttribute("StartDate")]
    public string _StartDate
    {
        get => WireText.WriteSortableDate(StartDate);
        set => StartDate = WireText.ReadDateOr(value, StartDate);
    }

    [XmlIgnore]
    public DateTime EndDate { get; set; } = Time.UtcNow;

    [XmlAttribute("EndDate")]
    public string _EndDate
    {
        get => WireText.WriteSortableDate(EndDate);
        set => EndDate = WireText.ReadDateOr(value, EndDate);
    }

    [XmlIgnore]
    public int? RootAchievementDesignId { get; set; }

    [XmlAttribute("RootAchievementDesignId")]
    public int _RootAchievementDesignId
    {
        get => RootAchievementDesignId ?? 0;
        set => RootAchievementDesignId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? PosterSpriteId { get; set; }

    [XmlAttribute("PosterSpriteId")]
    public int _PosterSpriteId
    {
        get => PosterSpriteId ?? 0;
        set => PosterSpriteId = WireText.ReadOptional(value);
    }

    // The translations and the editorial status are kept by the server's tools and never sent.

    [XmlIgnore]
    public string NameZH { get; set; } = "";

    [XmlIgnore]
    public string NameRU { get; set; } = "";

    [XmlIgnore]
    public string NameFR { get; set; } = "";

    [XmlIgnore]
    public string NameDE { get; set; } = "";

    [XmlIgnore]
    public string NameES { get; set; } = "";

    [XmlIgnore]
    public string NameJA { get; set; } = "";

    [XmlIgnore]
    public string NameKO { get; set; } = "";

    [XmlIgnore]
    public string NameZHHant { get; set; } = "";

    [XmlIgnore]
    public string NameTR { get; set; } = "";

    [XmlIgnore]
    public string NameAR { get; set; } = "";

    [XmlIgnore]
    public string NameVI { get; set; } = "";

    [XmlIgnore]
    public string DescriptionZH { get; set; } = "";

    [XmlIgnore]
    public string DescriptionRU { get; set; } = "";

    [XmlIgnore]
    public string DescriptionFR { get; set; } = "";

    [XmlIgnore]
    public string DescriptionDE { get; set; } = "";

    [XmlIgnore]
    public string DescriptionES { get; set; } = "";

    [XmlIgnore]
    public string DescriptionJA { get; set; } = "";

    [XmlIgnore]
    public string DescriptionKO { get; set; } = "";

    [XmlIgnore]
    public string DescriptionZHHant { get; set; } = "";

    [XmlIgnore]
    public string DescriptionTR { get; set; } = "";

    [XmlIgnore]
    public string DescriptionAR { get; set; } = "";

    [XmlIgnore]
    public string DescriptionVI { get; set; } = "";

    [XmlIgnore]
    public MissionDesignStatus ApprovalFlags { get; set; }

    public bool IsRealTime => (Flags & RealTimeFlag) != 0;

    public bool IsFirstFree => (Flags & FirstFreeFlag) != 0;

    public bool IsSinglePlay => (Flags & SinglePlayFlag) != 0;

    public bool IsManualCommandEnabled => (Flags & ManualCommandsFlag) != 0;

    /// <summary>The fee for the player's next entry, which grows with the day's winning streak.</summary>
    public int ConvertedEntryFee =>
        (int)(EntryFee * Math.Pow(FeeGrowth, UserManager.Instance.user?.ClientDailyChallengeWinStreak ?? 0));

    /// <summary>
    /// Parsed from ChallengeDesignMetadata on the first read and then kept, so a later change of
    /// that text has no effect here. Callers get the kept list itself, and whatever they add or
    /// remove shows up for everyone. Assigning a list replaces the parsed one.
    /// </summary>
    [XmlIgnore]
    public List<int> ShipDesignIdsList
    {
        get => field ??= WireText.ReadIds(ChallengeDesignMetadata);
        set;
    }

    /// <summary>
    /// Parsed once and kept in the same way, but without a setter, so RequirementString has to be
    /// set before the first read.
    /// </summary>
    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    /// <summary>None for a challenge without a reward text.</summary>
    [XmlIgnore]
    public List<VWResourceGroup>? Rewards
    {
        // A null is not kept, so a reward text that is set after an early read is still picked up.
        // Once a list has been parsed or assigned, RewardString is no longer looked at.
        get => field ??= RewardString == "" ? null : [.. SharedManager.ParseRewardStrings(RewardString)];
        set;
    }

    /// <summary>
    /// Follow receives the backing field by reference, so it can keep what it finds there. A design
    /// without a poster asks for id 0.
    /// </summary>
    public SpriteDesign? PosterSprite => DesignLookup.Follow(ref field, PosterSpriteId ?? 0);

    public VWAnimation? ButtonVWAnimation => DesignLookup.Follow(ref field, ButtonAnimationId ?? 0);
}
