namespace Voidwright.Game;

/// <summary>The table of situation designs as a document.</summary>
[XmlRoot("SituationDesigns")]
public sealed class SituationDesignContainer : DesignContainer<SituationDesignContainer>
{
    [XmlElement("SituationDesign")]
    public List<SituationDesign> situationDesigns = [];
}
