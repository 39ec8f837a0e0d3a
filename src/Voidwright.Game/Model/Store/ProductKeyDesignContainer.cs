/*
 * Maps the repeated ProductKeyDesign elements under the ProductKeyDesigns root to one list, empty
 * until filled.
 */
namespace Voidwright.Game;

/// <summary>The table of product prices.</summary>
[XmlRoot("ProductKeyDesigns")]
public sealed class ProductKeyDesignContainer : DesignContainer<ProductKeyDesignContainer>
{
    [XmlElement("ProductKeyDesign")]
    public List<ProductKeyDesign> productKeyDesigns = [];
}
