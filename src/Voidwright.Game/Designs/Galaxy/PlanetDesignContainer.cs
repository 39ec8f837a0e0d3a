namespace Voidwright.Game;

/// <summary>The table of planets as a document.</summary>
[XmlRoot("Planets")]
public sealed class PlanetDesignContainer : RecordContainer<PlanetDesignContainer>
{
    [XmlElement("Planet")]
    public List<PlanetDesign> planetDesigns = [];
}
