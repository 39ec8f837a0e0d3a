namespace Voidwright.Game;

/// <summary>The price of one of the game's products.</summary>
[XmlRoot("ProductKeyDesign")]
public class ProductKeyDesign : VWObject
{
    [XmlAttribute]
    public int ProductKeyDesignId { get; set; }

    [XmlAttribute]
    public string ProductKey { get; set; } = "";

    [XmlAttribute]
    public int Price { get; set; }
}
