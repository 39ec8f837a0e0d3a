/*
 * Holds the data of a galaxy marker as it travels in XML; the other part of the class works out
 * state from it, such as position, expiry and what the player has collected. Dates, enums and id
 * lists come in pairs: a typed member hidden from the XML and a string member that converts to and
 * from it. Reading an attribute therefore runs a setter that fills the typed side. From and Next
 * describe the current leg and are moved along by RecalculateFromStarSystemId, while the Origin
 * ids and the destination describe the whole journey.
 */
namespace Voidwright.Game;

/// <summary>The server's record of something on the galaxy map: an objective, a mining spot or a travelling ship.</summary>
[XmlRoot("StarSystemMarker")]
public partial class VWSystemMarker : VWObject
{
    [XmlAttribute]
    public int StarSystemMarkerId { get; set; }

    [XmlAttribute]
    public int MarkerDesignId { get; set; }

    /// <summary>Where the marker is, or where it is going.</summary>
    [XmlAttribute("StarSystemId")]
    public int DestinationStarSystemId { get; set; }

    /// <summary>
    /// Start of the current leg. RecalculateFromStarSystemId overwrites it as time passes and sets
    /// it, with NextStarSystemId, to the destination once the arrival date is past.
    /// </summary>
    [XmlAttribute]
    public int FromStarSystemId { get; set; }

    [XmlAttribute]
    public int NextStarSystemId { get; set; }

    /// <summary>
    /// Start of the whole journey. The recalculation leaves it alone, so StarSystemTravelTime and
    /// FullTravelPath still cover the full route after the marker has moved on.
    /// </summary>
    [XmlAttribute]
    public int OriginStarSystemId { get; set; }

    [XmlAttribute]
    public int OriginNextStarSystemId { get; set; }

    [XmlIgnore]
    public List<int> ShipIds { get; set; } = [];

    [XmlAttribute("ShipIds")]
    public string ShipIdsString
    {
        get => WireText.WriteIds(ShipIds);
        set => ShipIds = WireText.ReadIds(value);
    }

    /// <summary>
    /// A set of bits, tested by the flag properties. For example, 5 is 1 + 4: the marker is global
    /// and shows on missions, but not in the system info, which needs 8.
    /// </summary>
    [XmlAttribute]
    public int MarkerFlags { get; set; }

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

    /// <summary>One entry for each offer of a merchant, in the order of the rewards.</summary>
    [XmlAttribute]
    public string? CostString { get; set; }

    /// <summary>
    /// Rewards parses this on its first read and keeps the list, so a text set after that does not
    /// change Rewards. Costs and RequirementSets treat their own texts in the same way.
    /// </summary>
    [XmlAttribute]
    public string? RewardString { get; set; }

    [XmlAttribute]
    public int MissionDesignId { get; set; }

    /// <summary>The arrival at the destination, exactly as received.</summary>
    [XmlIgnore]
    public DateTime OriginalStarSystemArrivalDate { get; set; }

    /// <summary>The arrival at the destination (not at the next system), in whole seconds.</summary>
    [XmlIgnore]
    public DateTime NextStarSystemArrivalDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("StarSystemArrivalDate")]
    public string StarSystemArrivalDateString
    {
        get => WireText.WriteDate(OriginalStarSystemArrivalDate);
        // One text sets both dates. The exact one is written back and used to place the marker on
        // its route; the one in whole seconds serves the countdown and the test for arrival. Code
        // that moves the arrival must set both to keep them in step.
        set => NextStarSystemArrivalDate = OriginalStarSystemArrivalDate = WireText.ReadDate(value);
    }

    /// <summary>When the marker may travel again.</summary>
    [XmlIgnore]
    public DateTime TravelStartDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("TravelStartDate")]
    public string TravelStartDateString
    {
        get => WireText.WriteDate(TravelStartDate);
        set => TravelStartDate = WireText.ReadDate(value);
    }

    /// <summary>
    /// If never set, its year is 1, which is below FirstCompletionYear, so IsCompleted stays false
    /// although the date is long past.
    /// </summary>
    [XmlIgnore]
    public DateTime CompletionDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("CompletionDate")]
    public string CompletionDateString
    {
        get => WireText.WriteDate(CompletionDate);
        set => CompletionDate = WireText.ReadDate(value);
    }

    /// <summary>
    /// If never set, it lies in the distant past, and IsExpired is then true for every marker type
    /// but None.
    /// </summary>
    [XmlIgnore]
    public DateTime ExpiryDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("ExpiryDate")]
    public string ExpiryDateString
    {
        get => WireText.WriteDate(ExpiryDate);
        set => ExpiryDate = WireText.ReadDate(value);
    }

    /// <summary>
    /// IsDueForNextTrip compares this with the exact arrival: a record updated at or after the
    /// arrival is not due.
    /// </summary>
    [XmlIgnore]
    public DateTime LastUpdateDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("LastUpdateDate")]
    public string LastUpdateDateString
    {
        get => WireText.WriteDate(LastUpdateDate);
        set => LastUpdateDate = WireText.ReadDate(value);
    }

    /// <summary>
    /// Decides IsCollected for a marker that is not global, or for a global one while the player
    /// has no UserMarker; otherwise the UserMarker's own value counts.
    /// </summary>
    [XmlAttribute("IsCollected")]
    public bool IsCollectedLocal { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public string? Title { get; set; }

    [XmlAttribute]
    public string? Description { get; set; }

    /// <summary>The marker's travel times, in percent of the links' own.</summary>
    [XmlAttribute]
    public int TravelTimeMultiplier { get; set; }

    [XmlAttribute]
    public int CompletionOriginalValue { get; set; }

    [XmlAttribute]
    public int CompletionValueRemaining { get; set; }

    [XmlIgnore]
    public CompletionValueType CompletionValueType { get; set; }

    [XmlAttribute("CompletionValueType")]
    public string CompletionValueTypeString
    {
        get => CompletionValueType.ToString();
        set => CompletionValueType = WireText.ReadEnum<CompletionValueType>(value);
    }

    /// <summary>
    /// Starts as an empty object, but setting MetadataString replaces it with whatever the JSON
    /// gives, which the type allows to be null.
    /// </summary>
    [XmlIgnore]
    public MarkerMetadata? Metadata { get; set; } = new();

    /// <summary>
    /// Gives back the text as received, so changes made to Metadata do not show here. The initial
    /// empty text goes straight to the backing field without running the setter, which leaves the
    /// default Metadata in place when the attribute is missing.
    /// </summary>
    [XmlAttribute("Metadata")]
    public string MetadataString
    {
        get;
        set
        {
            field = value;
            Metadata = VWJsonObject.Create<MarkerMetadata>(value);
        }
    } = "";

    /// <summary>
    /// Bit i stands for offer i: 5, binary 101, means that offers 0 and 2 are bought. PurchaseFlags
    /// prefers the player's UserMarker on a global marker.
    /// </summary>
    [XmlAttribute("PurchaseFlags")]
    public int ServerPurchaseFlags { get; set; }

    [XmlAttribute]
    public string? RequirementString { get; set; }

    [XmlIgnore]
    public int? UserId { get; set; }

    /// <summary>Set on the markers that the client makes up for missions.</summary>
    [XmlIgnore]
    public bool IsFakeMarker { get; set; }
}
