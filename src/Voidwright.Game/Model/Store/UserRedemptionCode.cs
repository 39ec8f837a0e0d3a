/*
 * Records that a user redeemed a code, how many times and when, with a batch and type of its own
 * beside the code's id. The string properties stand in for the typed type and date in the XML.
 */
namespace Voidwright.Game;

/// <summary>A player's use of a redemption code.</summary>
[XmlRoot("UserRedemptionCode")]
public class UserRedemptionCode : VWObject
{
    [XmlAttribute]
    public int UserRedemptionCodeId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int RedemptionCodeId { get; set; }

    [XmlAttribute]
    public int RedemptionCount { get; set; }

    [XmlAttribute]
    public string Batch { get; set; } = "";

    /// <summary>
    /// Hidden from the XML because RedemptionCodeTypeString uses the same attribute name, which two
    /// members may not share.
    /// </summary>
    [XmlIgnore]
    public RedemptionCodeType RedemptionCodeType { get; set; }

    [XmlAttribute("RedemptionCodeType")]
    public string RedemptionCodeTypeString
    {
        get => RedemptionCodeType.ToString();
        set => RedemptionCodeType = WireText.ReadEnum<RedemptionCodeType>(value);
    }

    /// <summary>
    /// Starts at a fixed past date and not at the present, so a record without the attribute does
    /// not look newly redeemed.
    /// </summary>
    [XmlIgnore]
    public DateTime RedemptionDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("RedemptionDate")]
    public string _RedemptionDate
    {
        get => WireText.WriteSortableDate(RedemptionDate);
        set => RedemptionDate = WireText.ReadDateOr(value, RedemptionDate);
    }
}
