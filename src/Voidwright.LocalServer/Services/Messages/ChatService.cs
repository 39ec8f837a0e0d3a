namespace Voidwright.LocalServer;

/// <summary>Chat: the history of the public and fleet channels, private conversations, and sending lines to each.</summary>
internal static class ChatService
{
    public const int LongestLine = 200;

    /// <summary>How many of a channel's latest lines its history gives.</summary>
    private const int HistoryLength = 60;

    private const string PublicPrefix = "public-";
    private const string AlliancePrefix = "alliance-";
    private const string BattlePrefix = "battle-";
    private const int LongestKey = 24;

    [Operation("/MessageService/ListMessagesForChannelKey")]
    private static Reply ListChannel(Call call)
    {
        var key = ChannelKey(call, call.Text("channelKey", LongestKey));
        if (key.StartsWith(PublicPrefix, StringComparison.Ordinal))
            Chatter.Listened(call.World, key);
        return new Reply().List("Messages", History(call.World, key));
    }

    [Operation("/MessageService/ListPrivateMessages")]
    private static Reply ListPrivate(Call call) =>
        new Reply().List(
            "Messages",
            call.Captain.Inbox.Where(message => message.MessageType == MessageType.Private).TakeLast(HistoryLength * 5)
        );

    [Operation("/MessageService/SendMessage3")]
    private static Reply SendToChannel(Call call)
    {
        var captain = call.Captain;
        var key = ChannelKey(call, call.Text("ChannelKey", LongestKey));
        Refuse.If(key.StartsWith(AlliancePrefix, StringComparison.Ordinal), "Fleet lines go to the fleet's channel.");
        Refuse.If(captain.IsStarbase, "A starbase cannot talk on the public channels.");
        var line = Post(call.World, key, Message.From(captain, LineType(key), Line(call)));
        if (key.StartsWith(BattlePrefix, StringComparison.Ordinal))
            Chatter.AnswerInBattle(call.World, key, captain, BattleOf(call, key));
        else
            Chatter.Answer(call.World, key, captain);
        return new(line);
    }

    [Operation("/MessageService/SendAllianceMessage2")]
    private static Reply SendToFleet(Call call) => new(Post(call.World, OwnFleet(call), FleetLine(call)));

    [Operation("/MessageService/SendAllianceAnnouncementMessage")]
    private static Reply Announce(Call call)
    {
        var key = OwnFleet(call);
        Refuse.If(
            call.Captain.AllianceMembership is not (AllianceMembership.ViceAdmiral or AllianceMembership.FleetAdmiral),
            "Only the fleet's admirals may make announcements."
        );
        var line = FleetLine(call);
        line.ActivityType = ActivityType.AllianceAnnouncement;
        return new(Post(call.World, key, line));
    }

    [Operation("/MessageService/SendPrivateMessage3")]
    private static Reply SendPrivate(Call call)
    {
        var captain = call.Captain;
        var other = call.World.Captain(call.Int("ToUserId"));
        Refuse.If(other.Id == captain.Id, "That is you.");
        Refuse.Unless(
            Entry(captain, other.Id)?.FriendType == FriendType.Friend,
            $"You can only write to a friend, and {other.Name} is not yours."
        );
        var text = Line(call);
        var kept = Write(captain, other, text);
        if (other.IsGenerated)
            Chatter.Reply(call.World, other, captain);
        return new(kept);
    }

    /// <summary>The player has read a friend's conversation.</summary>
    [Operation("/MessageService/UpdateUnreadMessages")]
    private static Reply MarkRead(Call call)
    {
        var entry = Entry(call.Captain, call.Int("toUserId")).OrRefuse("That captain is not on your list.");
        entry.UnreadMessages = 0;
        entry.LastMessageReadDate = call.World.Now;
        return new();
    }

    /// <summary>Keeps a line in a channel's history and sends it to whoever listens there.</summary>
    public static Message Post(World world, string key, Message line)
    {
        line.ChannelKey = key;
        line.MessageDate = world.Now;
        world.Add(line);
        world.Push(key, line);
        return line;
    }

    /// <summary>
    /// Delivers a private line to the receiver, who counts it as unread, and keeps the sender's own copy, which the
    /// sender's reply carries.
    /// </summary>
    public static Message Write(Captain sender, Captain receiver, string text)
    {
        var delivered = Message.From(sender, MessageType.Private, text);
        delivered.ToUserId = receiver.Id;
        receiver.Deliver(delivered);
        if (Entry(receiver, sender.Id) is { FriendType: FriendType.Friend } theirs)
            theirs.UnreadMessages++;

        var kept = Message.From(sender, MessageType.Private, text);
        (kept.OwnerId, kept.ToUserId) = (sender.Id, receiver.Id);
        return sender.World.Add(kept);
    }

    /// <summary>The channel's latest lines, oldest first. Only they are read, however long the channel has run.</summary>
    public static List<Message> History(World world, string key, int count = HistoryLength) =>
        world.Matching<Message>(nameof(Message.ChannelKey), key, line => line.ChannelKey == key, latest: count);

    private static MessageType LineType(string key) =>
        key == Channel.Global ? MessageType.Global
        : key.StartsWith(BattlePrefix, StringComparison.Ordinal) ? MessageType.Battle
        : MessageType.Public;

    /// <summary>The battle of a battle channel, which only its two captains may talk on.</summary>
    private static Battle BattleOf(Call call, string key)
    {
        var battle = int.TryParse(key[BattlePrefix.Length..], out var id) ? call.World.Find<Battle>(id) : null;
        Refuse.Unless(
            battle is not null
                && (battle.AttackingUserId == call.Captain.Id || battle.DefendingUserId == call.Captain.Id),
            "You are not in that battle."
        );
        return battle!;
    }

    private static Message FleetLine(Call call)
    {
        var line = Message.From(call.Captain, MessageType.Alliance, Line(call));
        line.ChannelId = call.Captain.AllianceId;
        return line;
    }

    /// <summary>
    /// A public channel of any language, or the fleet's own once the caller's application has been approved. The fleet
    /// channel of no fleet is empty.
    /// </summary>
    private static string ChannelKey(Call call, string key)
    {
        if (key.StartsWith(BattlePrefix, StringComparison.Ordinal))
        {
            BattleOf(call, key);
            return key;
        }
        if (key.StartsWith(AlliancePrefix, StringComparison.Ordinal))
        {
            var id = int.TryParse(key[AlliancePrefix.Length..], out var number) ? number : -1;
            Refuse.Unless(id == 0 || id == call.Captain.AllianceId, "You can only read your own fleet's channel.");
            if (id != 0)
                call.Captain.ApprovedFleet();
            return key;
        }
        var language = key.StartsWith(PublicPrefix, StringComparison.Ordinal) ? key[PublicPrefix.Length..] : "";
        Refuse.Unless(
            language.Length > 0 && language.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'),
            "There is no such channel."
        );
        return key;
    }

    /// <summary>The channel of the caller's fleet, which an applicant may not yet write to, as their chat shows.</summary>
    private static string OwnFleet(Call call)
    {
        var captain = call.Captain;
        Refuse.If(captain.AllianceId == 0, "You are not in a fleet.");
        Refuse.Unless(call.Int("AllianceId") == captain.AllianceId, "You can only write to your own fleet.");
        return Channel.Alliance(captain.ApprovedFleet().Id);
    }

    private static string Line(Call call)
    {
        var text = call.Text("Message", LongestLine * 4).Trim();
        Refuse.If(text.Length == 0, "There is nothing to send.");
        Refuse.If(text.Length > LongestLine, "That message is too long.");
        return text;
    }

    private static Friendship? Entry(Captain owner, int otherId) =>
        owner.World.OwnedBy<Friendship>(owner.Id).FirstOrDefault(entry => entry.FriendUserId == otherId);
}
