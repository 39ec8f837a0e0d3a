/*
 * Maps repeated ProductDesign elements, directly under the root, to a list.
 */
namespace Voidwright.Game;

[XmlRoot("ProductDesigns")]
public partial class ProductDesignContainer : DesignContainer<ProductDesignContainer>
{
    [XmlElement("ProductDesign")]
    public List<ProductDesign> productDesigns = [];
}
