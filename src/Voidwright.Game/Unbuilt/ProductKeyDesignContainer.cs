/*
 * Maps repeated ProductKeyDesign elements, directly under the root, to a list.
 */
namespace Voidwright.Game;

[XmlRoot("ProductKeyDesigns")]
public partial class ProductKeyDesignContainer : DesignContainer<ProductKeyDesignContainer>
{
    [XmlElement("ProductKeyDesign")]
    public List<ProductKeyDesign> productKeyDesigns = [];
}
