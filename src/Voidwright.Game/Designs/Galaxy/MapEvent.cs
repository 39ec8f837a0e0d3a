/*
 * Carries one map event as XML attributes. The event type and the arrival date each live in a
 * typed property that the serializer skips, and a string property under the same XML name parses
 * into it and formats from it, so the two forms cannot drift apart.
 */
namespace Voidwright.Game;

/// <summary>Something that travels from one star system to another.</summary>
[XmlRoot("MapEvent")]
public sealed class MapEvent : VWObject
{
    [XmlAttribute]
    public int MapEventId { get; set; }

    [XmlAttribute]
    public string MapEventName { get; set; } = "";

    [XmlAttribute]
    public int StarSystemId { get; set; }

    [XmlAttribute]
    public int FromStarSystemId { get; set; }

    [XmlIgnore]
    public MapEventType MapEventType { get; set; }

    [XmlAttribute("MapEventType")]
    public string MapEventTypeString
    {
        get => MapEventType.ToString();
        set => MapEventType = WireText.ReadEnum<MapEventType>(value);
    }

    [XmlIgnore]
    public DateTime StarSystemArrivalDate
    {
        get;
        // The string property assigns through here too, so a parsed date is also cut to whole
        // seconds.
        set => field = value.WholeSeconds();
    } = WireText.OriginDate;

    [XmlAttribute("StarSystemArrivalDate")]
    public string StarSystemArrivalDateString
    {
        get => WireText.WriteDate(StarSystemArrivalDate);
        set => StarSystemArrivalDate = WireText.ReadDate(value);
    }
}
