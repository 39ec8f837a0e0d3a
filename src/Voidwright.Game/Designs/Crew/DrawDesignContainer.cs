namespace Voidwright.Game;

/// <summary>The table of crew draws as a document.</summary>
[XmlRoot("DrawDesigns")]
public sealed class DrawDesignContainer : DesignContainer<DrawDesignContainer>
{
    [XmlElement("DrawDesign")]
    public List<DrawDesign> drawDesigns = [];
}
