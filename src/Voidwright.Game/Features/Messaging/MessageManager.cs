namespace Voidwright.Game;

/// <summary>
/// The messages that the client has seen, filed by kind, and the callbacks that hear of new ones. Replies of the
/// message service and real-time events both come in through <see cref="AddNewMessage"/>.
/// </summary>
public sealed partial class MessageManager
{
    public delegate void NewMessageDelegate(VWMessage vwMessage, bool isPusher);

    public static NewMessageDelegate? newMessageDelegate;

    // The account that the server's purchase receipts come from.
    private const int StoreAccountId = 591;
    private const string StoreAccountName = "quillfen";

    public readonly Dictionary<int, VWMessage> publicMessageDict = [];
    public readonly Dictionary<int, VWMessage> globalMessageDict = [];
    public readonly Dictionary<int, VWMessage> privateMessageDict = [];
    public readonly Dictionary<int, VWMessage> allianceMessageDict = [];
    public readonly Dictionary<int, VWMessage> marketMessageDict = [];
    public Dictionary<int, VWMessage> inboxMessageDict = [];

    /// <summary>Tournament results, fleet notices and surprise missions, which the reward scene plays in this order.</summary>
    public readonly Dictionary<int, VWMessage> importantMessageDict = [];

    static MessageManager() => Runtime.Resetting += () => newMessageDelegate = null;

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

    /// <summary>Whether an important message waits that has been neither collected nor acted on.</summary>
    public bool DoesUserHaveImportantMessage() =>
        importantMessageDict.Values.Any(message =>
            message.ActivityType is not (ActivityType.RewardCollected or ActivityType.Actioned)
        );

    public void ClearAllMessages()
    {
        foreach (
            var store in (Dictionary<int, VWMessage>[])
                [
                    publicMessageDict,
                    globalMessageDict,
                    privateMessageDict,
                    allianceMessageDict,
                    marketMessageDict,
                    inboxMessageDict,
                    importantMessageDict,
                ]
        )
            store.Clear();
    }

    public void HandlePusherMessage(PusherMessageObject pusherMessage)
    {
        if (pusherMessage.pusherMessage is { } message)
            AddNewMessage(message, isPusher: true);
    }

    /// <summary>Files one message in its store and tells the callbacks when it is news.</summary>
    public void AddNewMessage(VWMessage? vwMessage, bool isPusher)
    {
        if (vwMessage is null)
            return;
        // The store's receipt is half of the server's word on a payment; the refreshed user record is the other.
        if (isPusher && IsPurchaseMessages(vwMessage))
            BaseChannelSDK.Instance.isHavePurchaseMessages = true;
        if (File(vwMessage))
            newMessageDelegate?.Invoke(vwMessage, isPusher);
    }

    /// <summary>Whether the message is the store's receipt for a payment.</summary>
    public static bool IsPurchaseMessages(VWMessage msg) =>
        msg
            is {
                UserName: StoreAccountName,
                UserId: StoreAccountId,
                ActivityType: ActivityType.Reward,
                MessageType: MessageType.System,
            };

    protected override void OnCreated()
    {
        base.OnCreated();
        PusherManager.Instance.eventReceivedDelegate -= HandlePusherMessage;
        PusherManager.Instance.eventReceivedDelegate += HandlePusherMessage;
    }

    /// <returns>Whether the callbacks are to be told.</returns>
    private bool File(VWMessage message)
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
                return Replace(privateMessageDict, message);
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
                if (importantMessageDict.TryAdd(id, message))
                    inboxMessageDict[id] = message;
                return true;
            default:
                return true;
        }
    }

    /// <returns>Whether the message is new: a held copy is replaced silently.</returns>
    private static bool Replace(Dictionary<int, VWMessage> store, VWMessage message)
    {
        var isNew = !store.ContainsKey(message.MessageId);
        store[message.MessageId] = message;
        return isNew;
    }
}
