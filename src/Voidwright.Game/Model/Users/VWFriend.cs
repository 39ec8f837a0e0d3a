/*
 * Holds a friend entry with the other player's name, trophies and unread count, as FriendContainer
 * lists them.
 */
namespace Voidwright.Game;

/// <summary>The player's relation to one other player.</summary>
[XmlRoot("Friend")]
public class VWFriend : VWObject
{
    /// <summary>
    /// A child element, unlike the other members, which are attributes.
    /// </summary>
    [XmlElement]
    public DateTime lastMessageReadDate;

    [XmlAttribute]
    public int Id { get; set; }

    [XmlAttribute]
    public int FriendUserId { get; set; }

    [XmlAttribute]
    public DateTime DateUpdated { get; set; }

    [XmlAttribute]
    public FriendType FriendType { get; set; }

    [XmlAttribute]
    public int FriendTrophy { get; set; }

    [XmlAttribute]
    public string? Name
    {
        get;
        // Cleans the name on assignment, so readers get the stripped text without doing it
        // themselves.
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute]
    public int UnreadMessages { get; set; }
}
