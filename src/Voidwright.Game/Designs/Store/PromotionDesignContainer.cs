namespace Voidwright.Game;

/// <summary>The table of store offers and VIP ranks as a document.</summary>
[XmlRoot("PromotionDesigns")]
public sealed class PromotionDesignContainer : DesignContainer<PromotionDesignContainer>
{
    [XmlElement("PromotionDesign")]
    public List<VWPromotionDesign> promotionDesigns = [];
}
