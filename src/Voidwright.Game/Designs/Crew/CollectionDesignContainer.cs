namespace Voidwright.Game;

/// <summary>The table of crew collections as a document.</summary>
[XmlRoot("CollectionDesigns")]
public sealed class CollectionDesignContainer : DesignContainer<CollectionDesignContainer>
{
    [XmlElement("CollectionDesign")]
    public List<CollectionDesign> collectionDesigns = [];
}
