namespace Voidwright.Game;

/// <summary>The table of links between star systems as a document.</summary>
[XmlRoot("StarSystemLinks")]
public sealed class StarSystemLinkDesignContainer : DesignContainer<StarSystemLinkDesignContainer>
{
    [XmlElement("StarSystemLink")]
    public List<StarSystemLinkDesign> starSystemLinkDesigns = [];
}
