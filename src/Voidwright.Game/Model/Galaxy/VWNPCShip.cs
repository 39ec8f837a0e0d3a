/*
 * Carries a computer-run ship as XML attributes, with typed members beside the texts that travel.
 * Reading sets the string members, whose setters fill the dates and the stock; XmlIgnore keeps the
 * typed members out of the XML. Writing builds the date texts from the typed dates, but
 * StockString gives back the text it last received, so changes made to Stock do not reach it.
 */
namespace Voidwright.Game;

/// <summary>A computer-run ship with goods to sell.</summary>
[XmlRoot("NPCShip")]
public class VWNPCShip : VWObject
{
    [XmlIgnore]
    public DateTime AvailabilityStartDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("AvailabilityStartDate")]
    public string AvailabilityStartDateString
    {
        get => WireText.WriteDate(AvailabilityStartDate);
        set => AvailabilityStartDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime AvailabilityEndDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("AvailabilityEndDate")]
    public string AvailabilityEndDateString
    {
        get => WireText.WriteDate(AvailabilityEndDate);
        set => AvailabilityEndDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int Hp { get; set; }

    [XmlAttribute]
    public int FleetId { get; set; }

    [XmlIgnore]
    public List<VWResourceGroup> Stock { get; set; } = [];

    /// <summary>An empty text leaves the stock as it was.</summary>
    [XmlAttribute]
    public string? StockString
    {
        get;
        set
        {
            // Stored before the check, so after an empty value this reads as empty while Stock
            // still holds the earlier list.
            field = value;
            if (!string.IsNullOrEmpty(value))
                Stock = [.. SharedManager.ParseRewardStrings(value)];
        }
    }
}
