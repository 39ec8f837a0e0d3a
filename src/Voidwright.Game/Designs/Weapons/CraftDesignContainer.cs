namespace Voidwright.Game;

/// <summary>The table of crafts as a document.</summary>
[XmlRoot("CraftDesigns")]
public sealed class CraftDesignContainer : DesignContainer<CraftDesignContainer>
{
    [XmlElement("CraftDesign")]
    public List<CraftDesign> craftDesigns = [];
}
