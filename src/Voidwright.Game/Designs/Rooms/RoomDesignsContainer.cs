namespace Voidwright.Game;

/// <summary>The table of room designs as a document.</summary>
[XmlRoot("RoomDesigns")]
public sealed class RoomDesignsContainer : DesignContainer<RoomDesignsContainer>
{
    [XmlElement("RoomDesign")]
    public List<RoomDesign> roomDesigns = [];
}
