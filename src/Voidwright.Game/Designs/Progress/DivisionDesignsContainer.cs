namespace Voidwright.Game;

/// <summary>The table of tournament divisions as a document.</summary>
[XmlRoot("DivisionDesigns")]
public sealed class DivisionDesignsContainer : DesignContainer<DivisionDesignsContainer>
{
    [XmlElement("DivisionDesign")]
    public List<DivisionDesign> divisionDesigns = [];
}
