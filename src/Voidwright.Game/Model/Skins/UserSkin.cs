/*
 * Links one user to one skin set by id, with an update date that the XML carries as text through
 * _DateUpdated.
 */
namespace Voidwright.Game;

/// <summary>Says that a player owns a skin set.</summary>
[XmlRoot("UserSkin")]
public class UserSkin : VWObject
{
    [XmlAttribute]
    public int UserSkinId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int SkinSetId { get; set; }

    /// <summary>
    /// Starts at the moment of construction, and keeps that value when the XML has no such
    /// attribute.
    /// </summary>
    [XmlIgnore]
    public DateTime DateUpdated { get; set; } = Time.UtcNow;

    [XmlAttribute("DateUpdated")]
    public string _DateUpdated
    {
        get => WireText.WriteSortableDate(DateUpdated);
        set => DateUpdated = WireText.ReadDateOr(value, DateUpdated);
    }
}
