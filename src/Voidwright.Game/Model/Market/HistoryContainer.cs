namespace Voidwright.Game;

/// <summary>The points of a statistic over time.</summary>
[XmlRoot("Histories")]
public sealed class HistoryContainer : RecordContainer<HistoryContainer>
{
    [XmlElement("History")]
    public List<VWHistory> allHistory = [];
}
