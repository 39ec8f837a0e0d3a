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

    /// <summary>The entry with the other captain's present name and trophies.</summary>
    public Friendship Fresh()
    {
        if (World.Find<Captain>(FriendUserId) is { } other)
            (Name, FriendTrophy) = (other.Name, other.Trophy);
        return this;
    }
}
