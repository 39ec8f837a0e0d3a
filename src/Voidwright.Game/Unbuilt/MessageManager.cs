/*
 * Central access to messages: fetching the inbox and announcements, counting them, parsing pushed
 * XML and searching marketplace listings. Friend changes are announced through two static
 * delegates, and a static flag covers inbox alerts.
 */
namespace Voidwright.Game;

public partial class MessageManager : SingletonManager<MessageManager>
{
    public VWMessage? GetLatestMessageOfTypes(MessageType messageType, ActivityType activityType) =>
        Unbuilt.Reached<VWMessage?>();

    public delegate void NewFriendDelegate(VWFriend? vwFriend);

    /// <summary>
    /// Static, so a subscriber that goes away must remove itself, or the delegate keeps it
    /// reachable. Null when nobody has subscribed.
    /// </summary>
    public static NewFriendDelegate? newFriendDelegate;

    public delegate void RemoveFriendDelegate(int friendUserId);

    /// <summary>
    /// Passes just the user id, whereas newFriendDelegate passes a whole friend object.
    /// </summary>
    public static RemoveFriendDelegate? removeFriendDelegate;

    public void ResetInboxClaimQueue() => Unbuilt.Reached();

    public void ParseXMLMessage(string xml, bool isPusher) => Unbuilt.Reached();

    public void ResetInboxNotificationQueue() => Unbuilt.Reached();

    /// <summary>
    /// Static, so a value set in one place applies to the whole program until it is changed back.
    /// </summary>
    public static bool BlockInboxAlertMessages;

    public void FetchInboxMessages(SceneObject target, VWRDownloadCompletionHandler? del) => Unbuilt.Reached();

    public void FetchAnnouncementMessages(SceneObject target, VWRDownloadCompletionHandler? del) => Unbuilt.Reached();

    public int GetInboxMessages() => Unbuilt.Reached<int>();

    public int GetPrivateMessages() => Unbuilt.Reached<int>();

    public int GetAnnouncementMessages() => Unbuilt.Reached<int>();

    /// <summary>
    /// Assigns the out value first and then tests it, so true means giftVWMessage is not null and
    /// false means it is null.
    /// </summary>
    public bool HasFleetGiftMessage(out VWMessage? giftVWMessage) =>
        (giftVWMessage = Unbuilt.Reached<VWMessage?>()) is not null;

    public bool DoseUserHaveRewardMessages() => Unbuilt.Reached<bool>();

    public bool shouldLoadMessagesForChatChannel(ChatChannel channel) => Unbuilt.Reached<bool>();

    /// <summary>
    /// Filters by category and an integer type; the BySubType method takes one ItemSubType in their
    /// place and otherwise the same arguments.
    /// </summary>
    public void ListActiveMarketplaceMessagesFromServerByCategory(
        MarketFilterItemCategory category,
        int type,
        Rarity rarity,
        CurrencyType currencyType,
        int itemDesignId,
        bool myListingSearch,
        VWRDownloadCompletionHandler? del,
        Action<List<VWMessage>>? endAction
    ) => Unbuilt.Reached();

    public void ListActiveMarketplaceMessagesFromServerBySubType(
        ItemSubType type,
        Rarity rarity,
        CurrencyType currencyType,
        int itemDesignId,
        bool myListingSearch,
        VWRDownloadCompletionHandler? del,
        Action<List<VWMessage>>? endAction
    ) => Unbuilt.Reached();
}
