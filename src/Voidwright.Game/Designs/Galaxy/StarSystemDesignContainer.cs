namespace Voidwright.Game;

/// <summary>The table of star systems as a document.</summary>
[XmlRoot("StarSystems")]
public sealed class StarSystemDesignContainer : DesignContainer<StarSystemDesignContainer>
{
    [XmlElement("StarSystem")]
    public List<StarSystemDesign> starSystemDesigns = [];
}
