/*
 * Talks to the message service and sorts its answers into the stores. The list requests hand their
 * XML to ParseXMLMessages, which files each message through AddNewMessage on the main thread,
 * while filtered market queries go to ParseQueryXMLMessages and from there to
 * currentMarketQueryAction alone. The send methods differ only in path and request model, and meet
 * in SendLine and SendMessage. The Fetch methods answer at once when the data they look for is
 * already held, and otherwise send a request.
 */
using System.Globalization;

namespace Voidwright.Game;

// The message service: lists by channel and kind, market listings, sending, and the read marks of conversations.
public sealed partial class MessageManager
{
    private const string DownloadMessages = "MessageManager:DownloadMessages";
    private const string DownloadSystemMessages = "MessageManager: DownloadSystemMessages";
    private const string DownloadQueryMessages = "MessageManager:DownloadQueryMessages";
    private const string SendMessageName = "MessageManager:SendMessage";
    /// <summary>
    /// The most messages FetchInboxMessages asks for. Together with a starting id of 0 it is meant
    /// to bring the inbox in one request.
    /// </summary>
    private const int EveryInboxMessage = 10000;

    public void ListSystemMessageFromServer(int fromMessageId, int take, VWRDownloadCompletionHandler? del) =>
        Get(DownloadSystemMessages, "/MessageService/ListSystemMessagesForUser3")
            .With("fromMessageId", fromMessageId)
            .With("take", take)
            .WithToken()
            .Header("ListSystemMessagesForUser")
            .FailureText(request => $"(MessageManager: DownloadSystemMessages) {request.error}")
            .SendAndRead(del, "Messages", ParseXMLMessages, save: false);

    /// <summary>The tournament results and surprise missions that wait for the player, filed as important.</summary>
    public void ListImportantMessagesFromServer(VWRDownloadCompletionHandler? handler)
    {
        // Runs before the request is built, so that the reply is filed among this player's
        // important messages only.
        ForgetImportantMessagesOfAnotherPlayer();
        Get(DownloadSystemMessages, "/MessageService/ListImportantMessagesForUser")
            .WithToken()
            .With("clientDateTime", QueryDate())
            .Header("ListImportantMessagesForUser")
            .FailureText(request => $"(MessageManager: DownloadSystemMessages) {request.error}")
            .SendAndRead(handler, "Messages", ParseXMLMessages, save: false);
    }

    public void ListMessagesInChannelFromServer(string channelKey, VWRDownloadCompletionHandler? del) =>
        Get(DownloadMessages, "/MessageService/ListMessagesForChannelKey")
            .With("channelKey", channelKey)
            .WithToken()
            .Header("ListMessagesForChannelKey")
            .SendAndRead(del, "Messages", ParseXMLMessages, save: false);

    /// <summary>
    /// The channel key is made from the fleet's id: fleet 12 reads the channel "alliance-12".
    /// </summary>
    public void ListAllianceMessagesFromServer(VWRDownloadCompletionHandler? del) =>
        ListMessagesInChannelFromServer($"alliance-{Player.AllianceId}", del);

    public void ListPrivateMessagesFromServer() =>
        Get(DownloadMessages, "/MessageService/ListPrivateMessages")
            .WithToken()
            .Header("ListPrivateMessages")
            .SendAndRead(null, "Messages", ParseXMLMessages, save: false);

    /// <summary>
    /// Without a filter the listings are filed in the market store; with any filter they go to
    /// <paramref name="endAction"/> alone.
    /// </summary>
    public void ListActiveMarketplaceMessagesFromServerBySubType(
        ItemSubType type,
        Rarity rarity,
        CurrencyType currencyType,
        int itemDesignId,
        bool myListingSearch,
        VWRDownloadCompletionHandler? del,
        Action<List<VWMessage>>? endAction
    )
    {
        // One filter is enough to make a query. With design 42 and everything else at its default
        // the result is false, and the listings go to endAction without being stored.
        var isUnfiltered =
            rarity == Rarity.None && type == 0 && currencyType == 0 && itemDesignId == 0 && !myListingSearch;
        if (isUnfiltered)
        {
            // The defaults are sent as fixed names. Here endAction is not called, so a caller
            // learns of the end through del or the store's update event.
            Get(DownloadMessages, "/MessageService/ListActiveMarketplaceMessages5")
                .With("itemSubType", "None")
                .With("rarity", "None")
                .With("currencyType", "Unknown")
                .With("itemDesignId", 0)
                .With("userId", 0)
                .WithToken()
                .Header("ListActiveMarketplaceMessages")
                .SendAndRead(del, "Messages", ParseXMLMessages, save: false);
            return;
        }

        // Set before the request is sent, because ParseQueryXMLMessages reads this field when the
        // reply has been parsed. There is one such field, shared by both market methods.
        currentMarketQueryAction = endAction;
        Get(DownloadQueryMessages, "/MessageService/ListActiveMarketplaceMessages5")
            .With("itemSubType", ItemManager.SubTypeEnumString(type, userReadable: false))
            .With("rarity", ItemManager.RarityEnumString(rarity, userReadable: false))
            .With("userId", myListingSearch ? Player.Id : 0)
            .With("currencyType", currencyType.ToString())
            .With("itemDesignId", itemDesignId)
            .WithToken()
            .Header("ListActiveMarketplaceMessages")
            .SendAndRead(del, "Messages", ParseQueryXMLMessages, save: false);
    }

    public void ListActiveMarketplaceMessagesFromServerByCategory(
        MarketFilterItemCategory category,
        int type,
        Rarity rarity,
        CurrencyType currencyType,
        int itemDesignId,
        bool myListingSearch,
        VWRDownloadCompletionHandler? del,
        Action<List<VWMessage>>? endAction
    )
    {
        // Without any filter this is the market's plain list, which the window loads into the store; handed to a
        // query's receiver alone, the market would stay empty in this layout.
        var isUnfiltered =
            category == MarketFilterItemCategory.All
            && type == 0
            && rarity == Rarity.None
            && currencyType == CurrencyType.Unknown
            && itemDesignId == 0
            && !myListingSearch;
        // The plain list has no receiver of its own, so the field keeps its former value. The same
        // flag picks the request's name and its parser below; the three choices must agree, or
        // listings would be filed or handed on wrongly.
        if (!isUnfiltered)
            currentMarketQueryAction = endAction;
        Get(isUnfiltered ? DownloadMessages : DownloadQueryMessages, "/MessageService/ListActiveMarketplaceMessages6")
            .With("category", (int)category)
            .With("type", type)
            .With("rarity", ItemManager.RarityEnumString(rarity, userReadable: false))
            .With("userId", myListingSearch ? Player.Id : 0)
            .With("currencyType", currencyType.ToString())
            .With("itemDesignId", itemDesignId)
            .WithToken()
            .Header("ListActiveMarketplaceMessages")
            .SendAndRead(del, "Messages", isUnfiltered ? ParseXMLMessages : ParseQueryXMLMessages, save: false);
    }

    /// <summary>Tells the server that the player has read a friend's conversation. Only a success reaches the handler.</summary>
    public void PostUpdateUnreadMessage(int toFriendId, VWRDownloadCompletionHandler? del) =>
        PostQuery("MessageManager:UpdateUnreadMessage", "/MessageService/UpdateUnreadMessages")
            .With("toUserId", toFriendId)
            .WithToken()
            .Header("UpdateUnreadMessages")
            .FailureText(request => $"(MessageManager:UpdateUnreadMessage) {request.error}")
            .Send(reply =>
            {
                // A refusal and a failed transfer both end in the alert, and del is not called for
                // either, so a caller must not wait on it to clean up.
                if (reply.Error is { } error)
                    AlertController.ShowAlert("Error".Translate(), error.Message, isError: true);
                else
                    del?.Invoke("", true);
            });

    /// <summary>
    /// The order of the two texts is turned round between this method and sendMessageToChannel.
    /// Both are strings, so the compiler would not notice a mix-up.
    /// </summary>
    public void sendMessageToPublicChannel(string message, string channelKey) =>
        sendMessageToChannel(channelKey, message);

    public void sendMessageToChannel(string channelKey, string message) =>
        SendLine("/MessageService/SendMessage3", new SendMessageRequestApi { ChannelKey = channelKey }, message);

    public void sendPrivateMessage(string message, int toUserId) =>
        SendLine(
            "/MessageService/SendPrivateMessage3",
            new SendPrivateMessageRequestApi { ToUserId = toUserId },
            message
        );

    public void sendAllianceMessage(string message, int toAllianceId) =>
        SendLine(
            "/MessageService/SendAllianceMessage2",
            new SendAllianceMessageRequestApi { AllianceId = toAllianceId },
            message
        );

    /// <summary>
    /// The only send method here that takes an endAction. It runs once the server has answered,
    /// even with a refusal; after a failed transfer it is handed to the alert as its close action.
    /// </summary>
    public void sendAllianceAnnouncementMessage(
        string message,
        int toAllianceId,
        bool sendPushNotification,
        Action? endAction
    ) =>
        SendLine(
            "/MessageService/SendAllianceAnnouncementMessage",
            new SendAllianceAnnouncementMessageRequestApi
            {
                AllianceId = toAllianceId,
                IsPushNotification = sendPushNotification,
            },
            message,
            endAction
        );

    /// <summary>Sends one line to wherever the request's own fields say, as the signed-in player.</summary>
    private void SendLine(string path, MessageRequestApi model, string message, Action? endAction = null)
    {
        (model.Message, model.AccessToken) = (message, Token);
        SendMessage(path, model, endAction);
    }

    /// <summary>Lists the inbox when nothing in it waits, so that a badge can be shown.</summary>
    public void FetchInboxMessages(SceneObject target, VWRDownloadCompletionHandler? del)
    {
        // With one message waiting, del is called at once, before this method returns; with none
        // it is called when the reply comes. A caller must cope with both.
        if (GetInboxMessages() >= 1)
            del?.Invoke("", true);
        else
            ListSystemMessageFromServer(0, EveryInboxMessage, PassedOn(target, del));
    }

    /// <summary>Lists the fleet's messages when no announcement is new, so that a badge can be shown.</summary>
    public void FetchAnnouncementMessages(SceneObject target, VWRDownloadCompletionHandler? del)
    {
        // Asks for the whole fleet channel, since announcements are counted from the messages
        // filed from it.
        if (GetAnnouncementMessages() >= 1)
            del?.Invoke("", true);
        else
            ListAllianceMessagesFromServer(PassedOn(target, del));
    }

    /// <summary>Fetches the friend list when there is none yet. Private messages themselves are not listed here.</summary>
    public void FetchPrivateMessages(SceneObject target, VWRDownloadCompletionHandler? del)
    {
        if (UserManager.Instance.userFriends.Count > 0)
            del?.Invoke("", true);
        else
            UserManager.Instance.GetFriends(PassedOn(target, del));
    }

    public void ParseXMLMessage(string data) => ParseXMLMessage(data, false);

    /// <summary>
    /// Empty or missing text is passed over. Parsing happens on the calling thread, and only the
    /// filing is sent to the main thread, where the stores are changed.
    /// </summary>
    public void ParseXMLMessage(string? data, bool isPusher)
    {
        if (string.IsNullOrEmpty(data))
            return;
        var message = VWObject.Deserialize<VWMessage>(data);
        SharedManager.SendTaskToMainThread(() => AddNewMessage(message, isPusher));
    }

    /// <summary>
    /// An optional parameter on the longer form would not replace this one, because a method passed
    /// as a callback must match the one-string signature.
    /// </summary>
    public void ParseXMLMessages(string data) => ParseXMLMessages(data, false);

    /// <summary>Files each message of a list in its order.</summary>
    public void ParseXMLMessages(string data, bool isPusher)
    {
        // Text that yields no container counts as an empty list.
        var messages = MessageContainer.LoadFromText(data)?.messages ?? [];
        SharedManager.SendTaskToMainThread(() =>
        {
            foreach (var message in messages)
                AddNewMessage(message, isPusher);
            // Raised after the whole list has been filed, so listeners find it complete: fifty
            // messages raise it once here, with the type of the first. An empty list raises
            // nothing, since there is no type to name.
            if (messages.Count > 0)
                messagesUpdatedDelegate?.Invoke(messages[0].MessageType);
        });
    }

    /// <summary>Hands a filtered market query's listings to its receiver, without filing them.</summary>
    public void ParseQueryXMLMessages(string data)
    {
        // An empty result is handed over as well, so the receiver can show that nothing was found.
        // The receiver is looked up when the main thread gets to the task, not at parsing.
        var messages = MessageContainer.LoadFromText(data)?.messages ?? [];
        SharedManager.SendTaskToMainThread(() => currentMarketQueryAction?.Invoke(messages));
    }

    private static Guid Token =>
        Guid.TryParse(UserManager.Instance.userLogin.accessToken, out var token) ? token : Guid.Empty;

    /// <summary>
    /// The invariant culture fixes the calendar and the colon whatever the device's language, and
    /// HH counts to 23, so half past two in the afternoon ends in T14:30:00.
    /// </summary>
    private static string QueryDate() =>
        SharedManager.CurrentTime().ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Posts a chat line; the line that the reply carries is filed at once, before its real-time echo.</summary>
    private void SendMessage(string path, MessageRequestApi model, Action? endAction) =>
        PostQuery(SendMessageName, path)
            .WithBody(model.ToJson())
            .Header("SendMessage")
            .OnXml("Message", xml => ParseXMLMessage(xml, false))
            .Send(reply =>
            {
                // Without an answer the alert takes over endAction as its close action, and the
                // return keeps it from being called a second time below.
                if (!reply.Transferred)
                {
                    AlertController.ShowAlert(
                        "Error".Translate(),
                        $"(MessageManager:SendMessage) {reply.Request.error}",
                        isError: true,
                        closeAction: endAction
                    );
                    return;
                }
                // A refusal is an answer too: the alert is shown and endAction still follows
                // directly, without waiting for the alert to be closed.
                if (reply.Error is { } error)
                    AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
                endAction?.Invoke();
            });

    /// <summary>A handler bound to the target that hands the outcome on, with no text on a success.</summary>
    private static VWRDownloadCompletionHandler PassedOn(SceneObject target, VWRDownloadCompletionHandler? del) =>
        new(
            target,
            (message, success, code, source) =>
                del?.Invoke(success ? "" : message, success, success ? ErrorCode.NoError : code, success ? "" : source)
        );
}
