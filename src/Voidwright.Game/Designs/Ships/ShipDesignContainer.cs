namespace Voidwright.Game;

/// <summary>The table of hulls as a document.</summary>
[XmlRoot("ShipDesigns")]
public sealed class ShipDesignContainer : DesignContainer<ShipDesignContainer>
{
    [XmlElement("ShipDesign")]
    public List<ShipDesign> shipDesigns = [];
}
