/*
 * Files messages straight into MessageManager and checks the dictionaries, counters and queues
 * that result, with no request sent. AddNewMessage is the way in for nearly all of them, and its
 * isPusher flag separates news arriving live from messages that were merely listed. Several
 * answers also depend on who is playing, so tests set the user's Id, friends or login date before
 * they file anything. ClearAllMessages stands for a reload.
 */
namespace Voidwright.Game.Tests;

/// <summary>How messages are filed and counted, without a server.</summary>
public sealed class MessageStoreTests : GameTest
{
    private static MessageManager Messages => MessageManager.Instance;

    /// <summary>
    /// A tournament message with a reward is of the kind the store keeps as important across a
    /// reload.
    /// </summary>
    private static VWMessage Important(int id) =>
        new()
        {
            MessageId = id,
            MessageType = MessageType.Tournament,
            ActivityType = ActivityType.Reward,
        };

    [Fact]
    public void AReloadKeepsTheImportantMessagesButAnotherPlayerDoesNotSeeThem()
    {
        UserManager.Instance.user.Id = 7;
        Messages.AddNewMessage(Important(40), isPusher: false);
        Messages.AddNewMessage(new() { MessageId = 41, MessageType = MessageType.Public }, isPusher: false);

        // The public line goes with the reload, while the important message is held apart and
        // survives it.
        Messages.ClearAllMessages();
        Assert.Empty(Messages.publicMessageDict);
        Assert.True(Messages.DoesUserHaveImportantMessage());

        // Filed again after the reload: reported, but not put back into the inbox.
        var heard = 0;
        MessageManager.SafeRegisterNewMessageDelegate((_, _) => heard++);
        Messages.AddNewMessage(Important(40), isPusher: false);
        Assert.Equal(1, heard);
        Assert.Empty(Messages.inboxMessageDict);

        // Nothing but the Id changes here. The next question finds that the kept messages belong
        // to player 7 and drops them for player 8.
        UserManager.Instance.user.Id = 8;
        Assert.False(Messages.DoesUserHaveImportantMessage());
        Assert.Empty(Messages.importantMessageDict);
        // With the kept copy gone, message 40 is new again and does go into the inbox, unlike
        // after the reload above.
        Messages.AddNewMessage(Important(40), isPusher: false);
        Assert.Contains(40, Messages.inboxMessageDict.Keys);
    }

    [Fact]
    public void EachChatChannelLoadsOnceUntilTheStoresAreCleared()
    {
        // Asking is what marks the channel as loaded, so the same question gives true once and
        // then false. A caller that gets true has to do the loading.
        Assert.True(Messages.shouldLoadMessagesForChatChannel(ChatChannel.Inbox));
        Assert.False(Messages.shouldLoadMessagesForChatChannel(ChatChannel.Inbox));
        Assert.True(Messages.shouldLoadMessagesForChatChannel(ChatChannel.Market));
        // A value outside the known channels is refused on the first asking already.
        Assert.False(Messages.shouldLoadMessagesForChatChannel((ChatChannel)9));

        Messages.ClearAllMessages();
        Assert.True(Messages.shouldLoadMessagesForChatChannel(ChatChannel.Inbox));
    }

    /// <summary>
    /// A reward is announced even with an empty argument, but a message without activity needs one
    /// that is not blank. Being pushed is required in either case, and a replay is not announced at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(ActivityType.Reward, "", true, true)]
    [InlineData(ActivityType.Reward, "", false, false)]
    [InlineData(ActivityType.None, "Welcome", true, true)]
    [InlineData(ActivityType.None, "   ", true, false)]
    [InlineData(ActivityType.Replay, "Welcome", true, false)]
    public void OnlyPushedRewardsAndNoticesAreAnnounced(
        ActivityType activity,
        string argument,
        bool isPusher,
        bool queued
    )
    {
        var message = new VWMessage
        {
            MessageId = 5,
            MessageType = MessageType.System,
            ActivityType = activity,
            Argument = argument,
        };
        Messages.AddNewMessage(message, isPusher);
        // The same message is filed twice and announced twice: the queue does not drop a repeated
        // id, hence 2 and not 1.
        Messages.AddNewMessage(message, isPusher);

        Assert.Equal(queued ? 2 : 0, Messages.inboxMessageNotificationQueue.Count);
    }

    /// <summary>
    /// The name is compared with case, so "Quillfen" is no receipt even with the right id, and the
    /// right name with id 590 is none either.
    /// </summary>
    [Theory]
    [InlineData("quillfen", MessageManager.StoreSenderId, true)]
    [InlineData("Quillfen", MessageManager.StoreSenderId, false)]
    [InlineData("quillfen", 590, false)]
    public void APurchaseReceiptNeedsTheStoresNameAndId(string sender, int senderId, bool isReceipt)
    {
        var message = new VWMessage
        {
            MessageId = 6,
            MessageType = MessageType.System,
            ActivityType = ActivityType.Reward,
            UserName = sender,
            UserId = senderId,
        };
        Messages.AddNewMessage(message, isPusher: true);

        Assert.Equal(isReceipt, BaseChannelSDK.Instance.isHavePurchaseMessages);
        // The reward check looks at the id alone, so the row with "Quillfen" has a reward message
        // but no purchase receipt.
        Assert.Equal(senderId == MessageManager.StoreSenderId, Messages.DoseUserHaveRewardMessages());
    }

    [Fact]
    public void PushedFriendNewsChangesTheListAndCountsWhatIsAddressedToThePlayer()
    {
        UserManager.Instance.user.Id = 7;
        var friends = UserManager.Instance.userFriends;
        friends.AddRange([
            new() { FriendUserId = 20, FriendType = FriendType.Invited },
            new() { FriendUserId = 21, FriendType = FriendType.Friend },
        ]);
        VWMessage Private(int id, int from, ActivityType activity, int to = 7) =>
            new()
            {
                MessageId = id,
                MessageType = MessageType.Private,
                ActivityType = activity,
                UserId = from,
                ToUserId = to,
            };

        // Accepting turns friend 20 from Invited to Friend and counts as one unread message. Of
        // the lines from 21 only the first counts: the second repeats id 2, the third was not
        // pushed, and the fourth is addressed to player 9.
        Messages.AddNewMessage(Private(1, 20, ActivityType.FriendRequestAccept), isPusher: true);
        Messages.AddNewMessage(Private(2, 21, ActivityType.None), isPusher: true);
        Messages.AddNewMessage(Private(2, 21, ActivityType.None), isPusher: true);
        Messages.AddNewMessage(Private(3, 21, ActivityType.None), isPusher: false);
        Messages.AddNewMessage(Private(4, 21, ActivityType.None, to: 9), isPusher: true);

        Assert.Equal(FriendType.Friend, friends[0].FriendType);
        Assert.Equal((1, 1), (friends[0].UnreadMessages, friends[1].UnreadMessages));
        Assert.Equal(2, Messages.GetPrivateMessages());

        // Being unfriended removes 21 from the list, which leaves friend 20 alone.
        Messages.AddNewMessage(Private(5, 21, ActivityType.Unfriended), isPusher: true);
        Assert.Equal([20], friends.Select(friend => friend.FriendUserId));
        // The newest of either direction, whoever it was addressed to, but never the news of the parting.
        Assert.Equal(4, Messages.GetLastPrivateMessageOfAFriend(21)?.MessageId);
    }

    /// <summary>
    /// Announcements stand at 9:00, 10:30 and 11:00. Without a stored date the previous login at
    /// 9:00 is the mark, and only later ones count, giving 2. A mark of 10:45 leaves 1, a mark of
    /// exactly 11:00 leaves 0, and an unreadable date lets all 3 count.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData("03/01/2027 10:45:00", 1)]
    [InlineData("03/01/2027 11:00:00", 0)]
    [InlineData("not a date", 3)]
    public void AnnouncementsCountFromTheLastReadingOfTheFleetChat(string? readDate, int expected)
    {
        UserManager.Instance.userLogin = new() { PreviousLastLoginDate = new DateTime(2027, 3, 1, 9, 0, 0) };
        if (readDate is not null)
            StoredSettings.SetString(MessageManager.LastFleetChatReadDateKey, readDate);
        foreach (var (id, hour) in new[] { (1, 9), (2, 9.5), (3, 10.5), (4, 11) })
            Messages.AddNewMessage(
                new()
                {
                    MessageId = id,
                    MessageType = MessageType.Alliance,
                    ActivityType = id == 2 ? ActivityType.None : ActivityType.AllianceAnnouncement,
                    MessageDate = new DateTime(2027, 3, 1, 0, 0, 0).AddHours(hour),
                },
                isPusher: false
            );

        Assert.Equal(expected, Messages.GetAnnouncementMessages());
        Assert.Equal(
            4,
            Messages.GetLatestMessageOfTypes(MessageType.Alliance, ActivityType.AllianceAnnouncement)?.MessageId
        );
        Assert.Null(Messages.GetLatestMessageOfTypes(MessageType.System, ActivityType.DeviceLogin));
    }

    [Fact]
    public void TheFirstGiftThatSomeoneElseGaveAndThePlayerHasNotCollectedIsOffered()
    {
        UserManager.Instance.user.Id = 7;
        VWMessage Gift(int id, int giver, string left, string collectors) =>
            new()
            {
                MessageId = id,
                MessageType = MessageType.Alliance,
                ActivityType = ActivityType.Gift,
                UserId = giver,
                ActivityArgument = left,
                Argument = collectors,
            };
        // Gift 1 is the player's own, gift 2 has none left, and gift 3 lists player 7 among its
        // collectors. Gifts 4 and 5 both qualify, and the earlier one is returned.
        foreach (
            var gift in new[]
            {
                Gift(1, 7, "item:12x3", ""),
                Gift(2, 8, "item:12x0", ""),
                Gift(3, 8, "item:12x2", "5,7"),
                Gift(4, 9, "item:12x2", "5"),
                Gift(5, 9, "item:12x2", ""),
            }
        )
            Messages.AddNewMessage(gift, isPusher: false);

        Assert.True(Messages.HasFleetGiftMessage(out var found));
        Assert.Equal(4, found?.MessageId);
    }

    [Fact]
    public void TheAnnouncerShowsNothingWhileHeldBack()
    {
        MessageManager.BlockInboxAlertMessages = true;
        Messages.inboxMessageNotificationQueue.Enqueue(new() { MessageId = 1 });
        // The announcer gets time to take the message from the queue, so its staying there shows
        // the block at work.
        Step(3);
        Assert.Single(Messages.inboxMessageNotificationQueue);
        Messages.ResetInboxNotificationQueue();
        Assert.Empty(Messages.inboxMessageNotificationQueue);
    }
}
