namespace Voidwright.Game;

/// <summary>One point of a statistic over time, such as an item's price on one day.</summary>
[XmlRoot("History")]
public class VWHistory : VWObject
{
    [XmlAttribute]
    public int HistoryId { get; set; }

    [XmlIgnore]
    public HistoryType HistoryType { get; set; }

    [XmlAttribute("HistoryType")]
    public string HistoryTypeString
    {
        get => HistoryType.ToString();
        set => HistoryType = WireText.ReadEnum<HistoryType>(value);
    }

    /// <summary>The id of what the statistic is about.</summary>
    [XmlAttribute]
    public int Argument { get; set; }

    [XmlAttribute]
    public long Value { get; set; }

    [XmlAttribute]
    public DateTime Date { get; set; }
}
