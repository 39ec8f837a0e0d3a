/*
 * Ties a user id to an outside platform's user id, name and tokens. It shares the root name
 * UserLogin with the UserLogin class, so the caller must choose the type to deserialise; the
 * element name cannot tell them apart.
 */
namespace Voidwright.Game;

/// <summary>A player's link to an account on an outside platform.</summary>
[XmlRoot("UserLogin")]
public class PlatformUserLogin : VWObject
{
    [XmlAttribute]
    public int UserLoginId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public string PlatformUserId { get; set; } = "";

    [XmlAttribute]
    public string PlatformUsername { get; set; } = "";

    [XmlAttribute]
    public PlatformType PlatformType { get; set; }

    [XmlAttribute]
    public string PlatformToken { get; set; } = "";

    [XmlAttribute]
    public string PlatformRefreshToken { get; set; } = "";

    /// <summary>
    /// Starts well in the past, so a link without this attribute does not appear to hold a current
    /// token.
    /// </summary>
    [XmlIgnore]
    public DateTime PlatformTokenExpiryDate { get; set; } = new(2000, 1, 1);

    [XmlAttribute("PlatformTokenExpiryDate")]
    public string _PlatformTokenExpiryDate
    {
        get => WireText.WriteSortableDate(PlatformTokenExpiryDate);
        set => PlatformTokenExpiryDate = WireText.ReadDateOr(value, PlatformTokenExpiryDate);
    }
}
