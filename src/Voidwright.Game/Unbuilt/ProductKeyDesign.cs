/*
 * XML record with a single attribute, ProductKey, null when absent.
 */
namespace Voidwright.Game;

[XmlRoot("ProductKeyDesign")]
public partial class ProductKeyDesign : VWObject
{
    [XmlAttribute]
    public string? ProductKey { get; set; }
}
