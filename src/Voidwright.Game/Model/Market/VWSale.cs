/*
 * Carries one market listing as XML attributes, with the status kept as an enum and exchanged as
 * text. A numeric attribute that is absent leaves its property at 0, so a reader cannot tell a
 * missing id from a zero one.
 */
namespace Voidwright.Game;

/// <summary>A market listing of an item or a crew member.</summary>
[XmlRoot("Sale")]
public class VWSale : VWObject
{
    [XmlAttribute]
    public int SaleId { get; set; }

    [XmlIgnore]
    public SaleStatus SaleStatus { get; set; }

    /// <summary>
    /// Shares its XML name with the enum property, which is why that one is ignored. Writing gives
    /// the member's name, such as "Sold" for SaleStatus.Sold.
    /// </summary>
    [XmlAttribute("SaleStatus")]
    public string SaleStatusString
    {
        get => SaleStatus.ToString();
        set => SaleStatus = WireText.ReadEnum<SaleStatus>(value);
    }

    [XmlAttribute]
    public int Quantity { get; set; }

    [XmlAttribute]
    public CurrencyType CurrencyType { get; set; }

    /// <summary>The price, in the listing's currency.</summary>
    [XmlAttribute]
    public int CurrencyValue { get; set; }

    [XmlAttribute]
    public int SellerShipId { get; set; }

    [XmlAttribute]
    public int GlintValue { get; set; }

    [XmlAttribute]
    public int BuyerShipId { get; set; }

    [XmlAttribute]
    public int CharacterId { get; set; }

    [XmlAttribute]
    public DateTime StatusDate { get; set; }

    [XmlAttribute]
    public int ItemId { get; set; }

    [XmlAttribute]
    public int CharacterDesignId { get; set; }

    [XmlAttribute]
    public int ItemDesignId { get; set; }

    /// <summary>
    /// Null when the XML has no such attribute.
    /// </summary>
    [XmlAttribute]
    public string? SellerShipName { get; set; }

    [XmlAttribute]
    public string? BuyerShipName { get; set; }
}
