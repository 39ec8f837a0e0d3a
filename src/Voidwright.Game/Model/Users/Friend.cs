/*
 * Carries one user's relation to another, with unread count and activity dates. Two of the dates
 * pass through string properties in the XML, while LastLoginDate is an attribute in its own right.
 */
namespace Voidwright.Game;

/// <summary>A relation between two players, as the real-time notice of an added friend carries it.</summary>
[XmlRoot("Friend")]
public class Friend
{
    [XmlAttribute]
    public int Id { get; set; }

    [XmlAttribute]
    public int FriendUserId { get; set; }

    /// <summary>
    /// The serializer reads and writes the member's name, so renaming a FriendType member changes
    /// the XML.
    /// </summary>
    [XmlAttribute]
    public FriendType FriendType { get; set; }

    [XmlAttribute]
    public int UnreadMessages { get; set; }

    [XmlAttribute]
    public DateTime LastLoginDate
    {
        get;
        // Applies to the deserialised value too, because the serializer assigns through this
        // setter.
        set => field = value.WholeSeconds();
    }

    [XmlIgnore]
    public DateTime DateUpdated { get; set; }

    [XmlAttribute("DateUpdated")]
    public string _DateUpdated
    {
        get => WireText.WriteSortableDate(DateUpdated);
        // Offers the date already held as the fallback for ReadDateOr.
        set => DateUpdated = WireText.ReadDateOr(value, DateUpdated);
    }

    /// <summary>
    /// Has no initial value, so it is DateTime.MinValue until set.
    /// </summary>
    [XmlIgnore]
    public DateTime LastInteractionDate { get; set; }

    [XmlAttribute("LastInteractionDate")]
    public string _LastInteractionDate
    {
        get => WireText.WriteSortableDate(LastInteractionDate);
        set => LastInteractionDate = WireText.ReadDateOr(value, LastInteractionDate);
    }

    /// <summary>The player whose relation this is.</summary>
    [XmlIgnore]
    public int UserId { get; set; }
}
