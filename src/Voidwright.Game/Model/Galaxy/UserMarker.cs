/*
 * Records one player's progress and purchases at one marker, with the purchases packed as bits in
 * PurchaseFlags.
 */
namespace Voidwright.Game;

/// <summary>What one player has collected, bought and achieved at a marker.</summary>
[XmlRoot("UserMarker")]
public class UserMarker : VWObject
{
    [XmlAttribute]
    public int UserMarkerId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int StarSystemMarkerId { get; set; }

    [XmlAttribute]
    public int PurchaseFlags { get; set; }

    [XmlAttribute]
    public int MarkerProgressValue { get; set; }

    [XmlAttribute]
    public bool IsCollected { get; set; }

    /// <summary>
    /// Holds the moment of creation until the attribute is read.
    /// </summary>
    [XmlIgnore]
    public DateTime LastUpdateDate { get; set; } = Time.UtcNow;

    [XmlAttribute("LastUpdateDate")]
    public string _LastUpdateDate
    {
        get => WireText.WriteSortableDate(LastUpdateDate);
        set => LastUpdateDate = WireText.ReadDateOr(value, LastUpdateDate);
    }

    /// <summary>
    /// Bit number index stands for one sale: flags of 5 mean 0 and 2 are bought, 1 is not. The
    /// index must be 0 to 31, since larger shifts wrap around.
    /// </summary>
    public bool IsMerchantSaleIndexPurchased(int index) => (PurchaseFlags & (1 << index)) != 0;
}
