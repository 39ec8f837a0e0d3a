using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>One captain's entry for another: a friend, a request either way, or a blocked captain.</summary>
[Wire("Friend")]
public sealed class Friendship : StoredRecord
{
    [Wire("Id")]
    public int FriendId => Id;

    public int FriendUserId { get; set; }
    public DateTime DateUpdated { get; set; }
    public FriendType FriendType { get; set; }

    /// <summary>Filled from the other captain when the entry is sent, so that it never goes stale.</summary>
    public int FriendTrophy { get; set; }

    public string Name { get; set; } = "";
    public int UnreadMessages { get; set; }

    /// <summary>When the captain last read the conversation with the other; never, until the first time.</summary>
    [ServerOnly]
    public DateTime LastMessageReadDate { get; set; }

    /// <summary>
    /// The last read travels as a child element in the XML date-time form, which the friend lists sort by, and not at
    /// all while the conversation was never read.
    /// </summary>
    [Wire("lastMessageReadDate")]
    public XElement? LastMessageRead =>
        LastMessageReadDate == default ? null : new("lastMessageReadDate", Wire.Text(LastMessageReadDate));

    /// <summary>The entry with the other captain's present name and trophies.</summary>
    public Friendship Fresh()
    {
        if (World.Find<Captain>(FriendUserId) is { } other)
            (Name, FriendTrophy) = (other.Name, other.Trophy);
        return this;
    }
}
