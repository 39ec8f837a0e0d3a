namespace Voidwright.Game;

/// <summary>The table of news items as a document.</summary>
[XmlRoot("NewsDesigns")]
public sealed class NewsDesignsContainer : DesignContainer<NewsDesignsContainer>
{
    [XmlElement("NewsDesign")]
    public List<NewsDesign> newsDesigns = [];
}
