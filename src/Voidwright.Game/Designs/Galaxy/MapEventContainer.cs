namespace Voidwright.Game;

/// <summary>The table of map events as a document.</summary>
[XmlRoot("MapEvents")]
public sealed class MapEventContainer : RecordContainer<MapEventContainer>
{
    [XmlElement("MapEvent")]
    public List<MapEvent> mapEvents = [];
}
