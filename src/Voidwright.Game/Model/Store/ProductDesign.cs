namespace Voidwright.Game;

/// <summary>The id under which one platform's store sells one of the game's products.</summary>
[XmlRoot("ProductDesign")]
public class ProductDesign : VWObject
{
    [XmlAttribute]
    public int ProductDesignId { get; set; }

    [XmlAttribute]
    public string ProductKey { get; set; } = "";

    [XmlAttribute]
    public PlatformType PlatformType { get; set; }

    [XmlAttribute]
    public string PlatformProductId { get; set; } = "";
}
