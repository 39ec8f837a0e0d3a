/*
 * Describes a redeemable code with its reward, batch, type and expiry, and can generate the text
 * of a new one. The type and the expiry are each held as a typed property that the XML skips,
 * beside a string property that the XML reads and writes in its place.
 */
using System.Security.Cryptography;

namespace Voidwright.Game;

/// <summary>A code that players type in to get a reward.</summary>
[XmlRoot("RedemptionCode")]
public class RedemptionCode : VWObject
{
    public const string CodeChars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    public const int CodeLength = 18;

    [XmlAttribute]
    public int RedemptionCodeId { get; set; }

    [XmlAttribute]
    public string RedemptionCodeString { get; set; } = "";

    /// <summary>
    /// Stays true when the XML leaves the attribute out.
    /// </summary>
    [XmlAttribute]
    public bool CanRedeem { get; set; } = true;

    [XmlAttribute]
    public string RewardString { get; set; } = "";

    [XmlAttribute]
    public string Batch { get; set; } = "";

    [XmlIgnore]
    public RedemptionCodeType RedemptionCodeType { get; set; }

    [XmlAttribute("RedemptionCodeType")]
    public string RedemptionCodeTypeString
    {
        get => RedemptionCodeType.ToString();
        set => RedemptionCodeType = WireText.ReadEnum<RedemptionCodeType>(value);
    }

    /// <summary>
    /// Starts at the moment of construction, so a new code needs a later date set to last any time.
    /// </summary>
    [XmlIgnore]
    public DateTime ExpiryDate { get; set; } = Time.UtcNow;

    [XmlAttribute("ExpiryDate")]
    public string _ExpiryDate
    {
        get => WireText.WriteSortableDate(ExpiryDate);
        set => ExpiryDate = WireText.ReadDateOr(value, ExpiryDate);
    }

    /// <summary>
    /// Draws 18 characters from a set of 36 with the cryptographic generator, giving about 10^28
    /// possible codes. It only returns the text; the caller must put it in RedemptionCodeString.
    /// </summary>
    public static string GenerateCode() => RandomNumberGenerator.GetString(CodeChars, CodeLength);
}
