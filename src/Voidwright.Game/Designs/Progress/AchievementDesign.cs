namespace Voidwright.Game;

/// <summary>One step of a chain of achievements: its goal, its guide and its reward.</summary>
[XmlRoot("AchievementDesign")]
public sealed class AchievementDesign : VWObject
{
    private const int PlaceholderGoal = 999;

    private int? level;

    public AchievementDesign() { }

    /// <summary>Makes the stand-in for an achievement that the table lacks.</summary>
    public AchievementDesign(int requestedId)
    {
        AchievementDesignId = requestedId;
        AchievementTitle = DesignPlaceholder.Name("Achievement");
        AchievementDescription = DesignPlaceholder.Description("Achievement");
        SpriteId = DesignPlaceholder.SpriteId;
        AchievementGoal = PlaceholderGoal;
    }

    [XmlAttribute]
    public int AchievementDesignId { get; set; }

    [XmlAttribute]
    public string AchievementTitle { get; set; } = "";

    [XmlAttribute]
    public string AchievementOriginalTitle { get; set; } = "";

    [XmlAttribute]
    public string AchievementDescription { get; set; } = "";

    [XmlAttribute]
    public string AchievementKey { get; set; } = "";

    [XmlAttribute]
    public int AchievementGoal { get; set; }

    [XmlIgnore]
    public AchievementType AchievementType { get; set; }

    [XmlAttribute("AchievementType")]
    public string AchievementTypeString
    {
        get => AchievementType.ToString();
        set => AchievementType = WireText.ReadEnum<AchievementType>(value);
    }

    [XmlIgnore]
    public GuideType GuideType { get; set; }

    [XmlAttribute("GuideType")]
    public string GuideTypeString
    {
        get => GuideType.ToString();
        set => GuideType = WireText.ReadEnum<GuideType>(value);
    }

    /// <summary>The room design that a guide to buy or upgrade a room leads to.</summary>
    [XmlAttribute]
    public int GuideArgument { get; set; }

    [XmlAttribute]
    public int ParentAchievementDesignId { get; set; }

    /// <summary>A hidden achievement is listed only once its goal is reached.</summary>
    [XmlAttribute]
    public bool IsHidden { get; set; }

    [XmlAttribute]
    public int RootAchievementDesignId { get; set; }

    [XmlAttribute]
    public int OrderIndex { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public bool IsTemporary { get; set; }

    [XmlAttribute]
    public string RewardString { get; set; } = "";

    /// <summary>The place in the chain, counted from 1.</summary>
    public int Level => level ??= DesignChain.From(this, step => step.Parent).Count();

    public SpriteDesign? Sprite => field ??= DesignLookup.Sprite(SpriteId);

    [XmlIgnore]
    public List<VWResourceGroup> RewardStringParsed =>
        field ??= [.. SharedManager.ParseRewardStrings(RewardString, false)];

    private AchievementDesign? Parent =>
        ParentAchievementDesignId == 0
            ? null
            : AchievementManager.Instance.GetAchievementDesignById(ParentAchievementDesignId);
}
