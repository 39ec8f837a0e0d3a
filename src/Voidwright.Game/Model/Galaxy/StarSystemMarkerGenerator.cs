/*
 * Holds one generator's settings as they arrive in XML attributes and works out when its next
 * markers are due. Start, end and travel dates, optional ids and several enums exist twice: a
 * typed property for code, and a twin that carries the attribute and writes through to it. The
 * schedule rests on StartDate, GenerationInterval and LastUpdateTime: LastUpdateIntervalDate
 * rounds the last update to the start of its interval, and NextUpdateIntervalDate adds one
 * interval to that.
 */
namespace Voidwright.Game;

/// <summary>The design from which the server makes markers. The client reads it to know when new ones are due.</summary>
[XmlRoot("StarSystemMarkerGenerator")]
public class StarSystemMarkerGenerator : VWObject
{
    [XmlAttribute]
    public int StarSystemMarkerGeneratorId { get; set; }

    [XmlAttribute]
    public string Name { get; set; } = "";

    [XmlAttribute]
    public string ShipIds { get; set; } = "";

    [XmlAttribute]
    public int MarkerFlags { get; set; }

    [XmlAttribute]
    public int GenerationFlags { get; set; }

    [XmlAttribute]
    public int BehaviorFlags { get; set; }

    [XmlAttribute]
    public string CostString { get; set; } = "";

    [XmlAttribute]
    public string RewardString { get; set; } = "";

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    /// <summary>In seconds, counted from <see cref="StartDate"/>.</summary>
    [XmlAttribute]
    public int GenerationInterval { get; set; }

    [XmlAttribute]
    public int NumberOfMarkers { get; set; }

    [XmlAttribute]
    public int MaxActiveMarkers { get; set; }

    [XmlAttribute]
    public int MarkerDesignId { get; set; }

    /// <summary>
    /// The initial 1 stands when the XML has no such attribute, as it does for
    /// CompletionOriginalValue and NumberOfShips.
    /// </summary>
    [XmlAttribute]
    public int TravelTimeMultiplier { get; set; } = 1;

    [XmlAttribute]
    public int MarkerDuration { get; set; }

    [XmlAttribute]
    public string Metadata { get; set; } = "";

    [XmlAttribute]
    public int TravelDuration { get; set; }

    [XmlAttribute]
    public int TravelCoolDownTime { get; set; }

    [XmlAttribute]
    public string Title { get; set; } = "";

    [XmlAttribute]
    public int CompletionOriginalValue { get; set; } = 1;

    [XmlAttribute]
    public string MarkerRequirementString { get; set; } = "";

    [XmlAttribute]
    public string Tags { get; set; } = "";

    /// <summary>
    /// Mapped directly as an enum, so the XML serializer parses the name itself, without a string
    /// twin or WireText.ReadEnum. Random stands when the attribute is absent.
    /// </summary>
    [XmlAttribute]
    public CostType CostType { get; set; } = CostType.Random;

    [XmlAttribute]
    public string Description { get; set; } = "";

    [XmlAttribute]
    public string ShipTags { get; set; } = "";

    [XmlAttribute]
    public string Slots { get; set; } = "";

    [XmlAttribute]
    public int NumberOfShips { get; set; } = 1;

    [XmlIgnore]
    public MarkerType MarkerType { get; set; }

    [XmlAttribute("MarkerType")]
    public string MarkerTypeString
    {
        get => MarkerType.ToString();
        set => MarkerType = WireText.ReadEnum<MarkerType>(value);
    }

    [XmlIgnore]
    public MovementType MovementType { get; set; }

    [XmlAttribute("MovementType")]
    public string MovementTypeString
    {
        get => MovementType.ToString();
        set => MovementType = WireText.ReadEnum<MovementType>(value);
    }

    [XmlIgnore]
    public DateTime TravelStartDate { get; set; } = new(2000, 1, 1);

    /// <summary>
    /// Despite its name, this property reads and writes TravelStartDate.
    /// </summary>
    [XmlAttribute("TravelStartDate")]
    public string _StarSystemArrivalDate
    {
        get => WireText.WriteSortableDate(TravelStartDate);
        // The present value goes in as the fallback, which on a new generator is 1 January 2000.
        // StartDate and EndDate are read the same way.
        set => TravelStartDate = WireText.ReadDateOr(value, TravelStartDate);
    }

    [XmlIgnore]
    public DateTime StartDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("StartDate")]
    public string _StartDate
    {
        get => WireText.WriteSortableDate(StartDate);
        set => StartDate = WireText.ReadDateOr(value, StartDate);
    }

    [XmlIgnore]
    public DateTime EndDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("EndDate")]
    public string _EndDate
    {
        get => WireText.WriteSortableDate(EndDate);
        set => EndDate = WireText.ReadDateOr(value, EndDate);
    }

    /// <summary>
    /// XmlSerializer cannot write a nullable int as an attribute, hence the plain int twin below.
    /// Null means that no value was ever assigned, which code can tell apart from 0.
    /// </summary>
    [XmlIgnore]
    public int? StarSystemId { get; set; }

    [XmlAttribute("StarSystemId")]
    public int _StarSystemId
    {
        // Null is written as 0, so a generator that is saved and read back has 0 here instead of
        // null.
        get => StarSystemId ?? 0;
        set => StarSystemId = value;
    }

    [XmlIgnore]
    public int? FromStarSystemId { get; set; }

    [XmlAttribute("FromStarSystemId")]
    public int _FromStarSystemId
    {
        get => FromStarSystemId ?? 0;
        set => FromStarSystemId = value;
    }

    [XmlIgnore]
    public int? NextStarSystemId { get; set; }

    [XmlAttribute("NextStarSystemId")]
    public int _NextStarSystemId
    {
        get => NextStarSystemId ?? 0;
        set => NextStarSystemId = value;
    }

    [XmlIgnore]
    public int? OriginStarSystemId { get; set; }

    [XmlAttribute("OriginStarSystemId")]
    public int _OriginStarSystemId
    {
        get => OriginStarSystemId ?? 0;
        set => OriginStarSystemId = value;
    }

    [XmlIgnore]
    public int? OriginNextStarSystemId { get; set; }

    [XmlAttribute("OriginNextStarSystemId")]
    public int _OriginNextStarSystemId
    {
        get => OriginNextStarSystemId ?? 0;
        set => OriginNextStarSystemId = value;
    }

    [XmlIgnore]
    public int? SpriteId { get; set; }

    [XmlAttribute("SpriteId")]
    public int _SpriteId
    {
        get => SpriteId ?? 0;
        set => SpriteId = value;
    }

    /// <summary>
    /// Starts as Wins, not as the enum's zero value None.
    /// </summary>
    [XmlIgnore]
    public CompletionValueType CompletionValueType { get; set; } = CompletionValueType.Wins;

    [XmlAttribute("CompletionValueType")]
    public string CompletionValueTypeString
    {
        get => CompletionValueType.ToString();
        set => CompletionValueType = WireText.ReadEnum<CompletionValueType>(value);
    }

    /// <summary>The editorial status, kept by the server's tools and never sent.</summary>
    [XmlIgnore]
    public MissionDesignStatus ApprovalFlags { get; set; } = MissionDesignStatus.Draft;

    /// <summary>When the client last fetched this generator's markers.</summary>
    [XmlIgnore]
    public DateTime LastUpdateTime
    {
        // Until the first assignment this is DateTime.MinValue, which puts the next interval date
        // within two intervals of that minimum, so the generator counts as long overdue.
        get;
        set => field = value.WholeSeconds();
    }

    /// <summary>The start of the interval in which <see cref="LastUpdateTime"/> lies.</summary>
    public DateTime LastUpdateIntervalDate
    {
        get
        {
            // Without this exit the remainder below would be NaN, from which no date can be made.
            if (GenerationInterval == 0)
                return StartDate;
            var elapsed = (LastUpdateTime - StartDate).TotalSeconds;
            // Taking off the remainder leaves whole intervals. With a StartDate of 00:00, an
            // interval of 3600 and an update at 02:30, elapsed is 9000, the remainder 1800 and the
            // result 02:00, so the next date is 03:00. An update at exactly 02:00 also gives
            // 02:00.
            return StartDate.AddSeconds(elapsed - elapsed % GenerationInterval);
        }
    }

    /// <summary>When the server makes new markers next. A generator without an interval never does.</summary>
    public DateTime NextUpdateIntervalDate =>
        GenerationInterval == 0 ? DateTime.MaxValue : LastUpdateIntervalDate.AddSeconds(GenerationInterval);
}
