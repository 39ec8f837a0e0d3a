namespace Voidwright.Game;

/// <summary>The table of research steps as a document.</summary>
[XmlRoot("ResearchDesigns")]
public sealed class ResearchDesignContainer : DesignContainer<ResearchDesignContainer>
{
    [XmlElement("ResearchDesign")]
    public List<ResearchDesign> researchDesigns = [];
}
