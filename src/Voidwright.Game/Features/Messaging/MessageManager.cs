using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The messages that the client has seen, filed by kind, and the callbacks that hear of new ones. Replies of the
/// message service and real-time events both come in through <see cref="AddNewMessage"/>.
/// </summary>
public sealed partial class MessageManager : SingletonManager<MessageManager>
{
    /// <summary>The account that sends the store's receipts and prizes.</summary>
    public const int StoreSenderId = 591;

    public const string StoreSenderName = "quillfen";

    /// <summary>The form in which the fleet chat keeps the date it was last read.</summary>
    public const string ReadDateFormat = "MM/dd/yyyy HH:mm:ss";

    public const string LastFleetChatReadDateKey = "LastFleetChatReadDate";

    public delegate void NewMessageDelegate(VWMessage vwMessage, bool isPusher);

    public delegate void NewFriendDelegate(VWFriend? vwFriend);

    public delegate void RemoveFriendDelegate(int friendUserId);

    public delegate void MessagesUpdatedDelegate(MessageType messageType);

    public static NewMessageDelegate? newMessageDelegate;

    /// <summary>Raised with the friend that a reader took in, or with none after a whole list.</summary>
    public static NewFriendDelegate? newFriendDelegate;

    public static RemoveFriendDelegate? removeFriendDelegate;

    /// <summary>Raised after a list of messages has been filed, with the type of its first.</summary>
    public static MessagesUpdatedDelegate? messagesUpdatedDelegate;

    /// <summary>While set, newly arrived inbox messages wait instead of being announced.</summary>
    public static bool BlockInboxAlertMessages;

    public readonly Dictionary<int, VWMessage> publicMessageDict = [];
    public readonly Dictionary<int, VWMessage> globalMessageDict = [];
    public readonly Dictionary<int, VWMessage> allianceMessageDict = [];
    public readonly Dictionary<int, VWMessage> privateMessageDict = [];
    public readonly Dictionary<int, VWMessage> marketMessageDict = [];

    /// <summary>System messages, and the important messages as the same records.</summary>
    public readonly Dictionary<int, VWMessage> inboxMessageDict = [];

    /// <summary>Tournament results and surprise missions, which the reward scene plays in this order.</summary>
    public readonly Dictionary<int, VWMessage> importantMessageDict = [];

    /// <summary>The receiver of the latest filtered market query.</summary>
    public Action<List<VWMessage>>? currentMarketQueryAction;

    public readonly Queue<Action> inboxClaimQueue = [];
    public readonly Queue<VWMessage> inboxMessageNotificationQueue = [];
    public bool isProcessingInboxClaim;
    public readonly List<ChatChannel> loadedChannels = [];

    // Moves on at each reset of the claim queue, so that a claim sent before it knows that its reply is nobody's.
    private int claimGeneration;

    // The player whose important messages are held: they survive a reload but not a change of player.
    private int importantMessagesUserId;

    static MessageManager() =>
        Runtime.Resetting += () =>
        {
            newMessageDelegate = null;
            newFriendDelegate = null;
            removeFriendDelegate = null;
            messagesUpdatedDelegate = null;
            BlockInboxAlertMessages = false;
        };

    private static VWUser Player => UserManager.Instance.user;

    /// <summary>Adds the callback unless it is in the list already.</summary>
    public static void SafeRegisterNewMessageDelegate(NewMessageDelegate registerDel)
    {
        if (newMessageDelegate?.GetInvocationList().Contains(registerDel) == true)
        {
            VWRDebug.Log($"Delegate is already added: {registerDel.Method.Name}");
            return;
        }
        newMessageDelegate += registerDel;
    }

    public void HandlePusherMessage(PusherMessageObject? pusherMessage)
    {
        if (pusherMessage?.pusherMessage is { } message)
            AddNewMessage(message, isPusher: true);
    }

    /// <summary>Files one message in its store and tells the callbacks when it is news.</summary>
    public void AddNewMessage(VWMessage? vwMessage, bool isPusher)
    {
        if (vwMessage is null)
            return;
        var report = File(vwMessage, isPusher);
        Announce(vwMessage, isPusher);
        if (report)
            newMessageDelegate?.Invoke(vwMessage, isPusher);
    }

    public void RemoveMessage(Dictionary<int, VWMessage> store, int messageId) => store.Remove(messageId);

    /// <summary>Forgets every store but the important one, and which channels were loaded.</summary>
    public void ClearAllMessages()
    {
        foreach (
            var store in (Dictionary<int, VWMessage>[])
                [
                    publicMessageDict,
                    globalMessageDict,
                    privateMessageDict,
                    inboxMessageDict,
                    allianceMessageDict,
                    marketMessageDict,
                ]
        )
            store.Clear();
        loadedChannels.Clear();
    }

    /// <summary>True the first time a chat channel asks, so that its history loads once until the stores are cleared.</summary>
    public bool shouldLoadMessagesForChatChannel(ChatChannel channel)
    {
        if (!Enum.IsDefined(channel) || loadedChannels.Contains(channel))
            return false;
        loadedChannels.Add(channel);
        return true;
    }

    public int GetInboxMessages() =>
        inboxMessageDict.Values.Count(message => message.ActivityType != ActivityType.RewardCollected);

    /// <summary>Fleet announcements newer than the fleet chat was last read.</summary>
    public int GetAnnouncementMessages()
    {
        var readDate = LastFleetChatReadDate();
        return allianceMessageDict.Values.Count(message =>
            message.ActivityType == ActivityType.AllianceAnnouncement && message.MessageDate > readDate
        );
    }

    public int GetPrivateMessages() => UserManager.Instance.userFriends.Sum(friend => friend.UnreadMessages);

    /// <summary>Whether an important message waits that has been neither collected nor acted on.</summary>
    public bool DoesUserHaveImportantMessage()
    {
        ForgetImportantMessagesOfAnotherPlayer();
        return importantMessageDict.Values.Any(message =>
            message.ActivityType is not (ActivityType.RewardCollected or ActivityType.Actioned)
        );
    }

    public bool DoseUserHaveRewardMessages() =>
        inboxMessageDict.Values.Any(message =>
            message is { ActivityType: ActivityType.Reward, MessageType: MessageType.System, UserId: StoreSenderId }
        );

    public static bool IsPurchaseMessages(VWMessage msg) =>
        msg is { ActivityType: ActivityType.Reward, MessageType: MessageType.System, UserId: StoreSenderId }
        && msg.UserName == StoreSenderName;

    /// <summary>The first fleet gift, in the order of arrival, that someone else gave and the player may still collect.</summary>
    public bool HasFleetGiftMessage(out VWMessage? giftVWMessage)
    {
        var playerId = Player.Id;
        giftVWMessage = allianceMessageDict.Values.FirstOrDefault(message =>
            message.UserId != playerId
            && message.ActivityType == ActivityType.Gift
            && message.GetCurrentFleetGiftQuantity() >= 1
            && !message.HasThisUserCollectedGift(playerId)
        );
        return giftVWMessage is not null;
    }

    public VWMessage? GetLastPrivateMessageOfAFriend(int friendId) =>
        privateMessageDict
            .Values.Where(message =>
                (message.ToUserId == friendId || message.UserId == friendId)
                && message.ActivityType != ActivityType.Unfriended
            )
            .MaxBy(message => message.MessageId);

    /// <summary>The newest held message of this type and activity; equal dates keep the store's order.</summary>
    public VWMessage? GetLatestMessageOfTypes(MessageType messageType, ActivityType activityType) =>
        StoreOf(messageType, activityType)
            ?.Values.OrderByDescending(message => message.MessageDate)
            .FirstOrDefault(message => message.ActivityType == activityType);

    /// <summary>The player opened a friend's conversation: it counts as read, here and on the server.</summary>
    public void CheckUnreadPrivateMessage(int friendId, VWRDownloadCompletionHandler? downloadCompletionHandler)
    {
        foreach (var friend in UserManager.Instance.userFriends.Where(friend => friend.FriendUserId == friendId))
        {
            friend.UnreadMessages = 0;
            PostUpdateUnreadMessage(friendId, downloadCompletionHandler);
        }
    }

    public void UpdateFriendUnreadMessage(VWMessage message)
    {
        if (message.ToUserId != Player.Id)
            return;
        foreach (var friend in UserManager.Instance.userFriends.Where(friend => friend.FriendUserId == message.UserId))
            friend.UnreadMessages++;
    }

    public void ResetInboxClaimQueue()
    {
        inboxClaimQueue.Clear();
        isProcessingInboxClaim = false;
        claimGeneration++;
    }

    public void ResetInboxNotificationQueue() => inboxMessageNotificationQueue.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        PusherManager.Instance.eventReceivedDelegate -= HandlePusherMessage;
        PusherManager.Instance.eventReceivedDelegate += HandlePusherMessage;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RunRoutine(InboxNotificationQueueRoutine());
    }

    /// <returns>Whether the callbacks are to be told.</returns>
    private bool File(VWMessage message, bool isPusher)
    {
        if (message.MessageId < 1)
        {
            if (
                message is { MessageType: MessageType.Task, ActivityType: ActivityType.ModelUpdate }
                && !string.IsNullOrEmpty(message.ActivityArgument)
            )
                TaskManager.Instance.ParseTaskDesignAsync(message.ActivityArgument);
            return true;
        }

        var id = message.MessageId;
        switch (message.MessageType)
        {
            case MessageType.Public:
                return publicMessageDict.TryAdd(id, message);
            case MessageType.Global:
                return globalMessageDict.TryAdd(id, message);
            case MessageType.Private:
                if (!Replace(privateMessageDict, message))
                    return false;
                if (isPusher)
                    ChangeFriends(message);
                return true;
            case MessageType.System when message.ActivityType is ActivityType.DeviceLogin or ActivityType.ModelUpdate:
                return true;
            case MessageType.System:
                return Replace(inboxMessageDict, message);
            case MessageType.Alliance:
                return Replace(allianceMessageDict, message) || message.ActivityType == ActivityType.Gift;
            case MessageType.Market:
                Replace(marketMessageDict, message);
                return true;
            case MessageType.Tournament or MessageType.Mission:
                ForgetImportantMessagesOfAnotherPlayer();
                if (importantMessageDict.TryAdd(id, message))
                    inboxMessageDict[id] = message;
                return true;
            default:
                return true;
        }
    }

    /// <summary>A private event that is news changes the friend list, and counts as unread when it is for the player.</summary>
    private void ChangeFriends(VWMessage message)
    {
        var friends = UserManager.Instance.userFriends;
        switch (message.ActivityType)
        {
            case ActivityType.Invited when !string.IsNullOrEmpty(message.ActivityArgument):
                UserManager.Instance.ParseXMLFriend(message.ActivityArgument);
                break;
            case ActivityType.Unfriended or ActivityType.FriendRequestDecline:
                if (friends.Find(friend => friend.FriendUserId == message.UserId) is { } gone)
                    friends.Remove(gone);
                break;
            case ActivityType.FriendRequestAccept:
                if (friends.Find(friend => friend.FriendUserId == message.UserId) is { } accepted)
                    accepted.FriendType = FriendType.Friend;
                break;
        }
        UpdateFriendUnreadMessage(message);
    }

    /// <summary>A pushed reward, or a pushed notice with something to say, waits in line to be shown.</summary>
    private void Announce(VWMessage message, bool isPusher)
    {
        var isNotice =
            message.ActivityType == ActivityType.Reward
            || (message.ActivityType == ActivityType.None && !string.IsNullOrWhiteSpace(message.Argument));
        if (!isNotice || !isPusher)
            return;
        if (IsPurchaseMessages(message))
            BaseChannelSDK.Instance.isHavePurchaseMessages = true;
        inboxMessageNotificationQueue.Enqueue(message);
    }

    private Dictionary<int, VWMessage>? StoreOf(MessageType type, ActivityType activity) =>
        type switch
        {
            MessageType.Public => publicMessageDict,
            MessageType.Private => privateMessageDict,
            MessageType.Alliance => allianceMessageDict,
            MessageType.Market => marketMessageDict,
            MessageType.Global => globalMessageDict,
            MessageType.System when activity is ActivityType.DeviceLogin or ActivityType.ModelUpdate => null,
            MessageType.System => inboxMessageDict,
            MessageType.Tournament or MessageType.Mission => importantMessageDict,
            _ => null,
        };

    /// <summary>The stored read date of the fleet chat; an unreadable one counts as never, so every notice is new.</summary>
    private static DateTime LastFleetChatReadDate()
    {
        if (!StoredSettings.HasKey(LastFleetChatReadDateKey))
            return Player.PreviousLastLoginDate;
        return DateTime.TryParseExact(
            StoredSettings.GetString(LastFleetChatReadDateKey),
            ReadDateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var date
        )
            ? date
            : DateTime.MinValue;
    }

    // Another player's tournament prizes and missions must not be offered to this one.
    private void ForgetImportantMessagesOfAnotherPlayer()
    {
        var playerId = UserManager.HasInstance ? Player.Id : 0;
        if (playerId == importantMessagesUserId)
            return;
        importantMessageDict.Clear();
        foreach (
            var id in inboxMessageDict
                .Where(entry => entry.Value.MessageType is MessageType.Tournament or MessageType.Mission)
                .Select(entry => entry.Key)
                .ToList()
        )
            inboxMessageDict.Remove(id);
        importantMessagesUserId = playerId;
    }

    /// <returns>Whether the message is new: a held copy is replaced silently.</returns>
    private static bool Replace(Dictionary<int, VWMessage> store, VWMessage message)
    {
        var isNew = !store.ContainsKey(message.MessageId);
        store[message.MessageId] = message;
        return isNew;
    }
}
