using System.Xml.Linq;

namespace Voidwright.LocalServer;

/// <summary>Friends, friend requests, blocking and reports, and the search for captains by name.</summary>
internal static class FriendService
{
    private const int MostFound = 30;
    private const int LongestSearch = 32;

    [Operation("/UserService/SearchUsers", Open = true)]
    private static Reply SearchUsers(Call call)
    {
        var text = (call.OptionalText("searchString", LongestSearch) ?? "").Trim();
        var found =
            text.Length == 0
                ? []
                : call
                    .World.All<Captain>()
                    .Where(captain => captain is { IsStarbase: false, UserType: not UserType.UserTypeDisabled })
                    .Where(captain => captain.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
                    .OrderBy(captain => !captain.Name.Equals(text, StringComparison.OrdinalIgnoreCase))
                    .ThenBy(captain => captain.Name, StringComparer.OrdinalIgnoreCase)
                    .ThenBy(captain => captain.Id)
                    .Take(MostFound);
        return new(new XElement("Users", found.Select(captain => captain.PublicRecord())));
    }

    [Operation("/UserService/ListFriends")]
    private static Reply ListFriends(Call call)
    {
        // The id is in the request for the client's sake; nobody may read another captain's list.
        Refuse.If(call.Int("UserId") != call.Captain.Id, "You may only list your own friends.");
        return new Reply().List("Friends", Entries(call.Captain).Select(entry => entry.Fresh()));
    }

    /// <summary>Asks another captain to be friends. A generated captain has nobody to ask, and agrees at once.</summary>
    [Operation("/UserService/AddFriend2")]
    private static Reply AddFriend(Call call)
    {
        var (captain, other) = (call.Captain, Other(call));
        var mine = Entry(captain, other.Id);
        Refuse.If(mine?.FriendType == FriendType.Friend, $"{other.Name} is already your friend.");
        Refuse.If(mine?.FriendType == FriendType.Invited, $"You have already asked {other.Name}.");
        Refuse.If(Entry(other, captain.Id)?.FriendType == FriendType.Ignore, $"{other.Name} is not taking requests.");

        // A request that the other captain sent first is simply accepted.
        var agreed = other.IsGenerated || mine?.FriendType == FriendType.Approval;
        var theirs = Set(other, captain, agreed ? FriendType.Friend : FriendType.Approval);
        if (agreed)
            Tell(other, captain, ActivityType.FriendRequestAccept);
        else
            Tell(other, captain, ActivityType.Invited, Wire.Xml(theirs.Fresh()));
        return new(Set(captain, other, agreed ? FriendType.Friend : FriendType.Invited).Fresh());
    }

    [Operation("/UserService/AcceptFriendRequest")]
    private static Reply AcceptFriend(Call call)
    {
        var (captain, other) = (call.Captain, Other(call));
        Refuse.If(Entry(captain, other.Id)?.FriendType != FriendType.Approval, $"{other.Name} has not asked you.");
        Set(other, captain, FriendType.Friend);
        Tell(other, captain, ActivityType.FriendRequestAccept);
        return new(Set(captain, other, FriendType.Friend).Fresh());
    }

    [Operation("/UserService/DeclineFriendRequest")]
    private static Reply DeclineFriend(Call call) =>
        EndRequest(call, FriendType.Approval, "has not asked you", ActivityType.FriendRequestDecline);

    [Operation("/UserService/CancelFriendRequest")]
    private static Reply CancelFriend(Call call) =>
        EndRequest(call, FriendType.Invited, "was not asked", ActivityType.FriendRequestCancel);

    [Operation("/UserService/RemoveFriend")]
    private static Reply RemoveFriend(Call call)
    {
        var (captain, other) = (call.Captain, Other(call));
        Refuse.If(Entry(captain, other.Id)?.FriendType != FriendType.Friend, $"{other.Name} is not your friend.");
        Drop(captain, other.Id);
        Drop(other, captain.Id);
        Tell(other, captain, ActivityType.Unfriended);
        return new();
    }

    /// <summary>Reports a message's sender and blocks them, which also ends a friendship or a request.</summary>
    [Operation("/UserService/ReportUser2")]
    private static Reply ReportUser(Call call)
    {
        var (captain, other) = (call.Captain, Other(call));
        if (Entry(other, captain.Id) is { FriendType: not FriendType.Ignore })
            Drop(other, captain.Id);
        captain.State<Reports>().Add(other.Id, call.Int("messageId", 0), call.Now);
        return new(Set(captain, other, FriendType.Ignore).Fresh());
    }

    [Operation("/UserService/UnignoreUser")]
    private static Reply UnignoreUser(Call call)
    {
        var other = Other(call);
        Refuse.If(Entry(call.Captain, other.Id)?.FriendType != FriendType.Ignore, $"{other.Name} is not blocked.");
        Drop(call.Captain, other.Id);
        return new();
    }

    private static Reply EndRequest(Call call, FriendType pending, string otherwise, ActivityType news)
    {
        var (captain, other) = (call.Captain, Other(call));
        Refuse.If(Entry(captain, other.Id)?.FriendType != pending, $"{other.Name} {otherwise}.");
        Drop(captain, other.Id);
        Drop(other, captain.Id);
        Tell(other, captain, news);
        return new();
    }

    /// <summary>
    /// Tells the other captain at once, on their own channel, of what the sender did. The news is kept among the other
    /// captain's private messages, so that it has an id the client files it by: the client then changes its friend list
    /// by it, and the line still reads in the conversation with the sender, under the sender's name, when the
    /// conversation is opened again or listed after the next sign-in.
    /// </summary>
    private static void Tell(Captain other, Captain sender, ActivityType news, string argument = "")
    {
        var message = Message.From(sender, MessageType.Private, NewsText(news));
        (message.ActivityType, message.ActivityArgument) = (news, argument);
        other.Deliver(message);
    }

    private static string NewsText(ActivityType news) =>
        news switch
        {
            ActivityType.Invited => "sent you a friend request.",
            ActivityType.FriendRequestAccept => "accepted your friend request.",
            ActivityType.FriendRequestDecline => "declined your friend request.",
            ActivityType.FriendRequestCancel => "withdrew their friend request.",
            ActivityType.Unfriended => "is no longer your friend.",
            _ => "",
        };

    private static Captain Other(Call call)
    {
        var other = call.World.Captain(call.Int("friendUserId"));
        Refuse.If(other.Id == call.Captain.Id, "That is you.");
        Refuse.If(other.IsStarbase, "A starbase has no friends.");
        return other;
    }

    private static List<Friendship> Entries(Captain owner) => owner.World.OwnedBy<Friendship>(owner.Id);

    private static Friendship? Entry(Captain owner, int otherId) =>
        Entries(owner).FirstOrDefault(entry => entry.FriendUserId == otherId);

    private static Friendship Set(Captain owner, Captain other, FriendType type)
    {
        var entry =
            Entry(owner, other.Id) ?? owner.World.Add(new Friendship { OwnerId = owner.Id, FriendUserId = other.Id });
        (entry.FriendType, entry.DateUpdated) = (type, owner.World.Now);
        return entry;
    }

    private static void Drop(Captain owner, int otherId)
    {
        if (Entry(owner, otherId) is { } entry)
            owner.World.Remove(entry);
    }

    /// <summary>What a captain has reported, for whoever keeps the server.</summary>
    private sealed class Reports
    {
        public List<string> Lines { get; set; } = [];

        public void Add(int userId, int messageId, DateTime date) =>
            Lines.Add($"{date:s} user {userId} message {messageId}");
    }
}
