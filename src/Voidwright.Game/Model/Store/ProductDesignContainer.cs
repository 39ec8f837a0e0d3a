/*
 * Maps the repeated ProductDesign elements under the ProductDesigns root to one list, empty until
 * filled.
 */
namespace Voidwright.Game;

/// <summary>The table of product designs.</summary>
[XmlRoot("ProductDesigns")]
public sealed class ProductDesignContainer : DesignContainer<ProductDesignContainer>
{
    [XmlElement("ProductDesign")]
    public List<ProductDesign> productDesigns = [];
}
