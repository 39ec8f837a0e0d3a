/*
 * Describes one mission as XML attributes plus a nested list of events, and answers whether the
 * player may start it. IsLocked and HasValidAttempts are separate tests that combine the stored
 * limits with live state from the user, battle, ship and galaxy managers, so their answers can
 * change between reads. The events are stored flat, and the two child methods find the next steps
 * of the tree through one shared filter, which also tests requirements and drops repeated event
 * ids.
 */
namespace Voidwright.Game;

/// <summary>One mission: what opens it, how it is presented, and the tree of its events.</summary>
[XmlRoot("MissionDesign")]
public sealed class MissionDesign : VWObject
{
    public MissionDesign() { }

    /// <summary>Makes the stand-in for a mission that the table lacks.</summary>
    public MissionDesign(int requestedId)
    {
        MissionDesignId = requestedId;
        MissionTitle = DesignPlaceholder.Name("Mission");
    }

    [XmlAttribute]
    public int MissionDesignId { get; set; }

    [XmlAttribute]
    public string MissionTitle { get; set; } = "";

    [XmlAttribute]
    public string MissionDescription { get; set; } = "";

    [XmlAttribute]
    public int RequiredMissionDesignId { get; set; }

    [XmlAttribute]
    public int MinShipLevel { get; set; }

    [XmlAttribute]
    public int MaxShipLevel { get; set; }

    /// <summary>Below 1 for no limit.</summary>
    [XmlAttribute]
    public int MaxAttemptsPerDay { get; set; }

    [XmlAttribute]
    public bool IsSinglePlay { get; set; }

    [XmlIgnore]
    public DateTime AvailableFrom
    {
        get;
        set => field = value.WholeSeconds();
    } = WireText.OriginDate;

    [XmlAttribute("AvailableFrom")]
    public string AvailableFromString
    {
        get => WireText.WriteDate(AvailableFrom);
        set => AvailableFrom = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime AvailableTo
    {
        get;
        set => field = value.WholeSeconds();
    } = WireText.OriginDate;

    [XmlAttribute("AvailableTo")]
    public string AvailableToString
    {
        get => WireText.WriteDate(AvailableTo);
        set => AvailableTo = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int AvailableEveryXDays { get; set; }

    [XmlAttribute]
    public int StoryAnimationId { get; set; }

    [XmlIgnore]
    public List<string> StoryTexts { get; set; } = [];

    /// <summary>
    /// The XML name is StoryDescription, which differs from the property name. The pages are the
    /// real state, and the text is rebuilt from them on writing.
    /// </summary>
    [XmlAttribute("StoryDescription")]
    public string StoryTextString
    {
        get => DesignText.WritePages(StoryTexts);
        set => StoryTexts = DesignText.ReadPages(value);
    }

    [XmlAttribute]
    public int BackgroundSpriteId { get; set; }

    /// <summary>The requirement text that the player must meet.</summary>
    [XmlAttribute]
    public string Condition { get; set; } = "";

    [XmlAttribute]
    public int AuthorUserId { get; set; }

    [XmlAttribute]
    public int Chance { get; set; }

    [XmlAttribute]
    public int MinDurationSinceLastEvent { get; set; }

    [XmlAttribute]
    public int Weight { get; set; }

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlIgnore]
    public MissionDesignType MissionDesignType { get; set; }

    [XmlAttribute("MissionDesignType")]
    public string MissionTypeString
    {
        get => MissionDesignType.ToString();
        set => MissionDesignType = WireText.ReadEnum<MissionDesignType>(value);
    }

    [XmlIgnore]
    public MissionDesignStatus MissionDesignStatus { get; set; }

    [XmlAttribute("MissionDesignStatus")]
    public string MissionDesignStatusString
    {
        get => MissionDesignStatus.ToString();
        set => MissionDesignStatus = WireText.ReadEnum<MissionDesignStatus>(value);
    }

    [XmlAttribute]
    public int StarSystemId { get; set; }

    /// <summary>How much of its star system must be explored before the mission opens.</summary>
    [XmlAttribute]
    public int ExplorationPercentage { get; set; }

    /// <summary>Null when the text is not valid JSON.</summary>
    [XmlIgnore]
    public MissionDesignMetadata? Metadata { get; private set; } = new();

    /// <summary>
    /// Writing returns the assigned text unchanged, so edits made to the Metadata object are not
    /// saved through this property.
    /// </summary>
    [XmlAttribute("Metadata")]
    public string MetadataString
    {
        get;
        set
        {
            field = value;
            Metadata = VWJsonObject.Create<MissionDesignMetadata>(value);
        }
    } = "";

    /// <summary>
    /// All levels of the tree sit side by side here. An opening event has parent id 0, and any
    /// other names the event it follows.
    /// </summary>
    [XmlArray("InstantMissionEvents"), XmlArrayItem("MissionEvent")]
    public List<VWMissionEvent> MissionEvents { get; set; } = [];

    public bool IsVotingMission => HasFlag(MissionDesignFlag.Votes);

    /// <summary>
    /// The flag switches the check off, so a mission with Flags at 0 requires it.
    /// </summary>
    public bool RequireHPCheck => !HasFlag(MissionDesignFlag.DisableHPCheck);

    /// <summary>
    /// The flag alone is not enough: a mission with star system id 0 belongs to no system that
    /// could be unexplored.
    /// </summary>
    public bool ShowWhenUnexplored => HasFlag(MissionDesignFlag.ShownWhenUnexplored) && StarSystemId != 0;

    public bool CanBeSurprise => MissionDesignType is MissionDesignType.Surprise or MissionDesignType.Hybrid;

    public SpriteDesign? BackgroundSprite => field ??= DesignLookup.Sprite(BackgroundSpriteId);

    /// <summary>Today's attempts, by the server's count or, without one, by the battles fought since midnight.</summary>
    public int Attempts
    {
        get
        {
            // Once the server's counts exist they decide alone. A mission missing from them counts
            // as 0 attempts, and the battle list is not consulted even if it holds battles for
            // this mission.
            if (UserManager.Instance.user?.ClientDailyMissionsAttempted is { } attempted)
                return attempted.GetValueOrDefault(MissionDesignId);

            // The day starts at midnight of the clock that SharedManager gives. A battle counts by
            // its end, so one begun before midnight and finished after it belongs to the new day.
            var midnight = SharedManager.CurrentTime().Date;
            return BattleManager
                .Instance.GetBattlesWithMissionDesignId(MissionDesignId)
                .Count(battle => battle.BattleEndDate > midnight);
        }
    }

    /// <summary>
    /// With a limit of 3, two attempts still allow another and three do not. A limit below 1 passes
    /// at once, without counting attempts.
    /// </summary>
    public bool HasValidAttempts => MaxAttemptsPerDay < 1 || Attempts < MaxAttemptsPerDay;

    /// <summary>
    /// Covers ship level, condition and exploration only. Attempts and the availability dates are
    /// not part of it, so a caller that needs those must test them separately.
    /// </summary>
    public bool IsLocked
    {
        get
        {
            // Without a player ship or its design the level is 0, so any mission with a minimum of
            // 1 or more is locked.
            var shipLevel = ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 0;
            // Both level bounds are inclusive: with 5 and 8, levels 5 to 8 pass. Unlike the
            // attempt limit, a maximum of 0 does not mean unlimited. The tests stop at the first
            // that locks the mission.
            return shipLevel < MinShipLevel
                || shipLevel > MaxShipLevel
                || !DesignLookup.PlayerMeets(Condition)
                || GalaxyManager.Instance.GetStarSystemExploredPercentage(StarSystemId) < ExplorationPercentage;
        }
    }

    /// <summary>
    /// One shared bit is enough, so a combined value asks for any of its flags, not all of them.
    /// </summary>
    public bool HasFlag(MissionDesignFlag flag) => (Flags & (int)flag) != 0;

    /// <summary>The events that the mission opens with, of those whose requirement the player meets.</summary>
    public List<VWMissionEvent> GetChildMissionEvents(bool checkRequirements = true) =>
        OpenEvents(
            step => step.MissionDesignId == MissionDesignId && step.ParentMissionEventId == 0,
            checkRequirements
        );

    /// <summary>The events that follow one event, of those whose requirement the player meets.</summary>
    public List<VWMissionEvent> GetChildMissionEventsOfMissionEvent(
        int parentMissionEventId,
        bool checkRequirements = true
    ) => OpenEvents(step => step.ParentMissionEventId == parentMissionEventId, checkRequirements);

    // An event is offered only once its requirement has been seen to hold, so without the check there are none.
    private List<VWMissionEvent> OpenEvents(Func<VWMissionEvent, bool> isChild, bool checkRequirements) =>
        [
            .. MissionEvents
                .Where(step => checkRequirements && isChild(step) && DesignLookup.PlayerMeets(step.RequirementString))
                .DistinctBy(step => step.MissionEventId),
        ];
}
