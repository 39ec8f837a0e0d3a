/*
 * Describes one situation as an XML record that can be refreshed in place. Enums and dates each
 * have a string twin that the serializer uses, and the twin reads and writes the typed property
 * without storing anything itself. SituationManager keeps one instance per id and passes later
 * arrivals to MapFrom, so references held elsewhere stay valid.
 */
namespace Voidwright.Game;

/// <summary>A time-limited change to the game's rules, which the server applies and the client only shows.</summary>
[XmlRoot("SituationDesign")]
public sealed class SituationDesign : VWObject
{
    [XmlAttribute]
    public int SituationDesignId { get; set; }

    [XmlAttribute]
    public string SituationName { get; set; } = "";

    [XmlAttribute]
    public string SituationDescription { get; set; } = "";

    [XmlAttribute]
    public int IconSpriteId { get; set; }

    [XmlIgnore]
    public SituationType SituationType { get; set; }

    /// <summary>
    /// Holds no text of its own: reading it writes out the enum's current name, so it follows a
    /// change made through the typed property.
    /// </summary>
    [XmlAttribute("SituationType")]
    public string SituationTypeString
    {
        get => SituationType.ToString();
        set => SituationType = WireText.ReadEnum<SituationType>(value);
    }

    [XmlIgnore]
    public ChangeType ChangeType { get; set; }

    [XmlAttribute("ChangeType")]
    public string ChangeTypeString
    {
        get => ChangeType.ToString();
        set => ChangeType = WireText.ReadEnum<ChangeType>(value);
    }

    [XmlIgnore]
    public TriggerType TriggerType { get; set; }

    [XmlAttribute("TriggerType")]
    public string TriggerTypeString
    {
        get => TriggerType.ToString();
        set => TriggerType = WireText.ReadEnum<TriggerType>(value);
    }

    [XmlAttribute]
    public string ChangeArgumentString { get; set; } = "";

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    /// <summary>
    /// The setter brings a date to whole seconds, whether it comes from the text twin, from MapFrom
    /// or from other code.
    /// </summary>
    [XmlIgnore]
    public DateTime FromDate
    {
        get;
        set => field = value.WholeSeconds();
    } = WireText.OriginDate;

    [XmlAttribute("FromDate")]
    public string FromDateString
    {
        get => WireText.WriteDate(FromDate);
        set => FromDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime EndDate
    {
        get;
        set => field = value.WholeSeconds();
    } = WireText.OriginDate;

    [XmlAttribute("EndDate")]
    public string EndDateString
    {
        get => WireText.WriteDate(EndDate);
        set => EndDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlAttribute]
    public int DailyOccurrenceLimit { get; set; }

    [XmlAttribute]
    public int Chance { get; set; }

    /// <summary>
    /// Needs no reset in MapFrom, because a changed IconSpriteId no longer matches the kept sprite
    /// and leads to a new lookup.
    /// </summary>
    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);

    /// <summary>Takes over a newer copy, so that whoever holds this record sees the new values.</summary>
    public void MapFrom(SituationDesign other)
    {
        // SituationManager finds the record under this same id before it calls, so its dictionary
        // key stays right.
        SituationDesignId = other.SituationDesignId;
        SituationName = other.SituationName;
        SituationDescription = other.SituationDescription;
        IconSpriteId = other.IconSpriteId;
        // Copying the typed values is enough, since the string twins are derived from them. A
        // property added to this class needs a line here too, or held records would keep its old
        // value.
        SituationType = other.SituationType;
        ChangeType = other.ChangeType;
        TriggerType = other.TriggerType;
        ChangeArgumentString = other.ChangeArgumentString;
        RequirementString = other.RequirementString;
        FromDate = other.FromDate;
        EndDate = other.EndDate;
        Flags = other.Flags;
        DailyOccurrenceLimit = other.DailyOccurrenceLimit;
        Chance = other.Chance;
    }
}
