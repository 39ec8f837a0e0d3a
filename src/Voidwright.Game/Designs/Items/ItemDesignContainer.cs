namespace Voidwright.Game;

/// <summary>The table of item designs as a document.</summary>
[XmlRoot("ItemDesigns")]
public sealed class ItemDesignContainer : DesignContainer<ItemDesignContainer>
{
    [XmlElement("ItemDesign")]
    public List<ItemDesign> itemDesigns = [];
}
