/*
 * Holds one mission step as XML attributes and turns its raw text and ids into typed values. Page
 * texts and enums come in pairs: an ignored typed property for game code, and a string property
 * that the serializer uses and that converts on each get and set. Reward and cost texts are parsed
 * as soon as they are set. Requirement sets, the mission and the background sprite are resolved on
 * first read and then kept, so the text and ids behind them must be filled in before that.
 */
namespace Voidwright.Game;

/// <summary>One step of a mission: a story page, a ship battle, a ground adventure or a vote.</summary>
[XmlRoot("MissionEvent")]
public sealed class VWMissionEvent : VWObject
{
    [XmlAttribute]
    public int MissionEventId { get; set; }

    [XmlAttribute]
    public int MissionDesignId { get; set; }

    [XmlAttribute]
    public int RewardItemQuantity1 { get; set; }

    [XmlAttribute]
    public int RewardItemQuantity2 { get; set; }

    /// <summary>The event's weight when one of several siblings is drawn at random.</summary>
    [XmlAttribute]
    public int PercentWeight { get; set; }

    /// <summary>
    /// The serializer skips this list; the pages travel as the single StartDescription string,
    /// which is rebuilt from the list on every read.
    /// </summary>
    [XmlIgnore]
    public List<string> StartDescriptionTexts { get; set; } = [];

    [XmlAttribute]
    public string StartDescription
    {
        get => DesignText.WritePages(StartDescriptionTexts);
        set => StartDescriptionTexts = DesignText.ReadPages(value);
    }

    [XmlIgnore]
    public List<string> EndDescriptionTexts { get; set; } = [];

    [XmlAttribute]
    public string EndDescription
    {
        get => DesignText.WritePages(EndDescriptionTexts);
        set => EndDescriptionTexts = DesignText.ReadPages(value);
    }

    /// <summary>A battle's limit in seconds; below 1 the battle keeps its own.</summary>
    [XmlAttribute]
    public int TimeLimit { get; set; }

    [XmlAttribute]
    public bool IsSinglePlay { get; set; }

    [XmlAttribute]
    public int Flags { get; set; }

    /// <summary>
    /// Battle is 0, so an event whose attribute is absent counts as a battle.
    /// </summary>
    [XmlIgnore]
    public MissionEventType MissionEventType { get; set; }

    [XmlAttribute("MissionEventType")]
    public string MissionEventTypeString
    {
        get => MissionEventType.ToString();
        set => MissionEventType = WireText.ReadEnum<MissionEventType>(value);
    }

    [XmlIgnore]
    public RequirementType RequirementType { get; set; }

    [XmlAttribute("RequirementType")]
    public string RequirementTypeString
    {
        get => RequirementType.ToString();
        set => RequirementType = WireText.ReadEnum<RequirementType>(value);
    }

    [XmlAttribute]
    public int RequirementArgument { get; set; }

    /// <summary>An adventure's "crew:level|crew:level,waves" with the boss last, or a vote's "situation:id".</summary>
    [XmlAttribute]
    public string EventXmlString { get; set; } = "";

    /// <summary>The label of the choice that leads to this event.</summary>
    [XmlAttribute]
    public string Title { get; set; } = "";

    [XmlAttribute]
    public int ParentMissionEventId { get; set; }

    [XmlAttribute("BackgroundId")]
    public int BackgroundDesignId { get; set; }

    [XmlAttribute]
    public int StartAnimationId { get; set; }

    [XmlAttribute]
    public int ShipId { get; set; }

    [XmlAttribute]
    public int EndAnimationId { get; set; }

    [XmlAttribute]
    public int RewardItemDesignId1 { get; set; }

    [XmlAttribute]
    public int RewardItemDesignId2 { get; set; }

    [XmlAttribute]
    public int CharacterDesignId { get; set; }

    [XmlAttribute]
    public int RoomDesignId { get; set; }

    [XmlAttribute]
    public int BackgroundSpriteId { get; set; }

    /// <summary>
    /// Only the RewardString setter replaces this list, which keeps the parsed groups in step with
    /// the text.
    /// </summary>
    [XmlIgnore]
    public List<VWResourceGroup> RewardItems { get; private set; } = [];

    /// <summary>
    /// The initializer fills the backing field without running the setter, so an event with no
    /// reward attribute keeps the empty RewardItems list and parses nothing.
    /// </summary>
    [XmlAttribute]
    public string RewardString
    {
        get;
        set
        {
            field = value;
            RewardItems = [.. SharedManager.ParseRewardStrings(value, false)];
        }
    } = "";

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    [XmlIgnore]
    public List<VWResourceGroup> CostItems { get; private set; } = [];

    [XmlAttribute]
    public string CostString
    {
        get;
        set
        {
            field = value;
            CostItems = [.. SharedManager.ParseRewardStrings(value, false)];
        }
    } = "";

    /// <summary>
    /// Parsed on first read and cached; assigning RequirementString afterwards does not rebuild the
    /// list.
    /// </summary>
    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    /// <summary>
    /// A null result is not cached, so a mission that was not found is looked up again on the next
    /// read.
    /// </summary>
    public MissionDesign? MissionDesign => field ??= MissionManager.Instance.GetMissionDesignById(MissionDesignId);

    /// <summary>
    /// Id 0 means no background and skips the lookup. Nothing is cached here, so each read follows
    /// the current id.
    /// </summary>
    public VWBackground? BackgroundDesign =>
        BackgroundDesignId == 0 ? null : SceneViewManager.Instance.GetBackgroundById(BackgroundDesignId);

    /// <summary>
    /// The backing field is passed by reference together with the current id, which lets the helper
    /// keep its result in it between reads.
    /// </summary>
    public VWAnimation? StartAnimation => DesignLookup.Follow(ref field, StartAnimationId);

    public VWAnimation? EndAnimation => DesignLookup.Follow(ref field, EndAnimationId);

    public SpriteDesign? BackgroundSprite => field ??= DesignLookup.Sprite(BackgroundSpriteId);

    /// <summary>
    /// Tests one bit and ignores the others: Flags 3 gives 3 &amp; 1 = 1 and true, Flags 2 gives 0
    /// and false.
    /// </summary>
    public bool ShowIfRequirementNotMet => (Flags & (int)MissionEventFlag.ShowOptionIfRequirementNotMet) != 0;
}
