/*
 * XML product record whose id, key and platform are attributes; an absent ProductKey stays null.
 */
namespace Voidwright.Game;

[XmlRoot("ProductDesign")]
public partial class ProductDesign : VWObject
{
    [XmlAttribute]
    public int ProductDesignId { get; set; }

    [XmlAttribute]
    public string? ProductKey { get; set; }

    [XmlAttribute]
    public PlatformType PlatformType { get; set; }
}
