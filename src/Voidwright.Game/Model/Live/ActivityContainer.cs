namespace Voidwright.Game;

/// <summary>A list of activities. Its root element has the same name as its entries.</summary>
[XmlRoot("Activity")]
public sealed class ActivityContainer : RecordContainer<ActivityContainer>
{
    [XmlElement("Activity")]
    public List<Activity> situations = [];
}
