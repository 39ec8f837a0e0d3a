/*
 * Lists a captain's open tournament and mission messages, marks messages as dealt with, and shares
 * finished battles as replay messages. Both sharing calls first get the battle through Shared,
 * then check who may receive it, and build the message with Replay. A friend's copy goes straight
 * to that friend's inbox, while a fleet's goes through ChatService.Post into the channel's
 * history.
 */
using System.Globalization;

namespace Voidwright.LocalServer;

/// <summary>The message service's calls for important messages and shared replays. Chat and the inbox lists are not here.</summary>
internal static class MessageService
{
    private const int LongestMessage = 200;

    [Operation("/MessageService/ListImportantMessagesForUser")]
    private static Reply ListImportant(Call call) =>
        new Reply().List(
            "Messages",
            call.Captain.Inbox.Where(message =>
                message.MessageType is MessageType.Tournament or MessageType.Mission
                && message.ActivityType is not (ActivityType.Actioned or ActivityType.RewardCollected)
            )
        );

    /// <summary>
    /// Overwrites the message's earlier activity type, and that change is what drops it from
    /// ListImportant.
    /// </summary>
    [Operation("/MessageService/ActionMessage")]
    private static Reply Action(Call call)
    {
        var message = call
            .Captain.Inbox.Find(message => message.Id == call.Int("messageId"))
            .OrRefuse("That message cannot be found.");
        message.ActivityType = ActivityType.Actioned;
        return new();
    }

    [Operation("/MessageService/ShareReplayFriend")]
    private static Reply ShareWithFriend(Call call)
    {
        var (captain, battle) = (call.Captain, Shared(call));
        var friendId = call.Int("toUserId");
        // The entry must be in the caller's own list and have the type Friend; any other kind of
        // entry is refused.
        Refuse.Unless(
            call.World.OwnedBy<Friendship>(captain.Id)
                .Exists(friend => friend.FriendUserId == friendId && friend.FriendType == FriendType.Friend),
            "You can only share a replay with a friend."
        );
        var replay = Replay(captain, MessageType.Private, call.Text("message", LongestMessage), battle);
        replay.ToUserId = friendId;
        call.World.Captain(friendId).Deliver(replay);
        return new();
    }

    [Operation("/MessageService/SendAllianceReplay")]
    private static Reply ShareWithFleet(Call call)
    {
        var (captain, battle) = (call.Captain, Shared(call));
        // The zero test matters because a captain without a fleet has AllianceId 0, which a call
        // sending allianceId 0 would otherwise match.
        Refuse.If(
            captain.AllianceId == 0 || captain.AllianceId != call.Int("allianceId"),
            "You can only share a replay with your own fleet."
        );
        // Called only for its refusal of a captain whose application is still pending; the
        // returned fleet is not needed.
        captain.ApprovedFleet();
        var replay = Replay(captain, MessageType.Alliance, call.Text("message", LongestMessage), battle);
        ChatService.Post(call.World, Channel.Alliance(captain.AllianceId), replay);
        return new();
    }

    /// <summary>
    /// The pattern fails for a null battle as well as an unfinished one, so both get the same
    /// refusal.
    /// </summary>
    private static Battle Shared(Call call) =>
        call.Battle() is { IsOver: true } battle ? battle : throw new Refusal("That battle has no replay.");

    /// <summary>
    /// The message carries only the battle's id as text, so battle 42 gives the argument "42".
    /// </summary>
    private static Message Replay(Captain sender, MessageType type, string text, Battle battle)
    {
        var replay = Message.From(sender, type, text);
        (replay.ActivityType, replay.ActivityArgument) = (
            ActivityType.Replay,
            battle.Id.ToString(CultureInfo.InvariantCulture)
        );
        return replay;
    }
}
