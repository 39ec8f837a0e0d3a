/*
 * Holds one timed objective, its reward and the rule for when that reward expires. Enums and dates
 * have string twins for the serializer, and reward text is parsed into RewardItems as it is set. A
 * task stays collectable for a grace period after AvailableTo; the length, in days, comes from the
 * shared settings, so changing it there moves the purge date of every task. MapFrom updates an
 * existing object in place, so references to it stay valid.
 */
namespace Voidwright.Game;

/// <summary>One time-limited objective and its reward.</summary>
[XmlRoot("TaskDesign")]
public class TaskDesign : VWObject
{
    public TaskDesign() { }

    /// <summary>Makes the stand-in for a task that the table lacks.</summary>
    public TaskDesign(int requestedId)
    {
        TaskDesignId = requestedId;
        Name = DesignPlaceholder.Name("Objective");
        Description = DesignPlaceholder.Description("Objective");
        IconSpriteId = DesignPlaceholder.SpriteId;
        // Both ends of the window get the same moment, which leaves the placeholder no time in
        // which it is open.
        AvailableFrom = AvailableTo = WireText.OriginDate;
    }

    [XmlAttribute]
    public int TaskDesignId { get; set; }

    [XmlAttribute]
    public string Name { get; set; } = "";

    [XmlAttribute]
    public string Description { get; set; } = "";

    [XmlAttribute]
    public int IconSpriteId { get; set; }

    [XmlIgnore]
    public TaskCategory TaskCategory { get; set; }

    [XmlAttribute("TaskCategory")]
    public string TaskCategoryString
    {
        get => TaskCategory.ToString();
        set => TaskCategory = WireText.ReadEnum<TaskCategory>(value);
    }

    [XmlIgnore]
    public ObjectiveType ObjectiveType { get; set; }

    [XmlAttribute("ObjectiveType")]
    public string ObjectiveTypeString
    {
        get => ObjectiveType.ToString();
        set => ObjectiveType = WireText.ReadEnum<ObjectiveType>(value);
    }

    [XmlAttribute]
    public string ObjectiveArgument { get; set; } = "";

    [XmlAttribute]
    public int ObjectiveAmount { get; set; }

    /// <summary>
    /// The setter passes the value through WholeSeconds, whether it comes from code, from XML or
    /// from MapFrom.
    /// </summary>
    [XmlIgnore]
    public DateTime AvailableFrom
    {
        get;
        set => field = value.WholeSeconds();
    }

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
    }

    [XmlAttribute("AvailableTo")]
    public string AvailableToString
    {
        get => WireText.WriteDate(AvailableTo);
        set => AvailableTo = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public List<VWResourceGroup> RewardItems { get; private set; } = [];

    /// <summary>
    /// Null or empty text is stored but not parsed, and RewardItems then stays as it was.
    /// </summary>
    [XmlAttribute]
    public string RewardString
    {
        get;
        set
        {
            field = value;
            if (!string.IsNullOrEmpty(value))
                RewardItems = [.. SharedManager.ParseRewardStrings(value, false)];
        }
    } = "";

    [XmlAttribute]
    public string RewardDistributionString { get; set; } = "";

    [XmlAttribute]
    public int Flags { get; set; }

    /// <summary>The progress of all players together, which completes a global task.</summary>
    [XmlAttribute]
    public int GlobalProgress { get; set; }

    [XmlAttribute]
    public int SeasonDesignId { get; set; }

    /// <summary>
    /// Passes the current IconSpriteId on each read, along with the backing field in which the
    /// helper can keep the sprite.
    /// </summary>
    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);

    /// <summary>The moment after which the reward can no longer be collected.</summary>
    public DateTime PurgeDate =>
        GracePeriod < (DateTime.MaxValue - AvailableTo).TotalDays
            ? AvailableTo.AddDays(Math.Max(GracePeriod, 0))
            : DateTime.MaxValue;

    /// <summary>
    /// A grace period below 1 means the task is never purged. With 3 days and an end at noon on the
    /// 10th, it is purged once the time passes noon on the 13th.
    /// </summary>
    public bool IsPurged => GracePeriod >= 1 && PurgeDate < SharedManager.CurrentTime();

    /// <summary>
    /// Compares numeric values, so both templates and the reroll kind are included, while Theme, at
    /// 9, is not. A new pass category must be given a value inside the range or be added here.
    /// </summary>
    public bool IsBattlePassTask =>
        TaskCategory is >= TaskCategory.BattlePassDaily and <= TaskCategory.BattlePassDailyReroll;

    /// <summary>
    /// Counted in days and read from the settings each time. PurgeDate treats a negative value as 0
    /// and falls back to DateTime.MaxValue when adding the days would go past it, since AddDays
    /// would throw.
    /// </summary>
    private static int GracePeriod => SettingsManager.Instance.settings.GracePeriod;

    /// <summary>Takes over a newer copy of the task. Copies arrive in any order, so progress never goes down.</summary>
    public virtual void MapFrom(TaskDesign other)
    {
        // The ids are not compared, so the caller must pass a copy of the same task. A property
        // added to the class has to be added here too, or updates will not carry it over.
        TaskDesignId = other.TaskDesignId;
        Name = other.Name;
        Description = other.Description;
        IconSpriteId = other.IconSpriteId;
        TaskCategory = other.TaskCategory;
        ObjectiveType = other.ObjectiveType;
        ObjectiveArgument = other.ObjectiveArgument;
        ObjectiveAmount = other.ObjectiveAmount;
        AvailableFrom = other.AvailableFrom;
        AvailableTo = other.AvailableTo;
        // Goes through the setter, which parses the text into this object's own RewardItems, so
        // the list is not copied separately.
        RewardString = other.RewardString;
        RewardDistributionString = other.RewardDistributionString;
        Flags = other.Flags;
        SeasonDesignId = other.SeasonDesignId;
        // Keeps the higher count: holding 500 and receiving an older copy with 450 leaves 500.
        GlobalProgress = Math.Max(GlobalProgress, other.GlobalProgress);
    }
}
