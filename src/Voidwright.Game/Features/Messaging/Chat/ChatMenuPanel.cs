/*
 * Runs one living chat window at a time, held in singletonObject. OnCreated claims that place,
 * asks for the channel histories and hooks the tab and connection events; ShowMenu then hooks new
 * messages, refreshes the badges and opens a tab, and CloseMenu undoes much of this. A second
 * panel created meanwhile skips its setup and destroys itself when shown. Incoming messages touch
 * just the badges here, while a restored connection leads to a reload of the public tab.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The chat window and its tabs: public, fleet, market, friends, inbox and settings. It loads each channel's history
/// once, keeps the tabs' badges current while open, hears the market while open, and lists the public channels again
/// when the real-time connection comes back.
/// </summary>
public sealed partial class ChatMenuPanel : TabbedMenuPanel
{
    public static ChatMenuPanel? singletonObject;

    [Wired]
    public SceneObject loadingText = null!;

    [Wired]
    public SceneObject pusherLoadIcon = null!;

    [Wired]
    private PublicChatTab publicTab = null!;

    [Wired]
    private AllianceChatTab allianceTab = null!;

    [Wired]
    private MarketChatTab marketTab = null!;

    [Wired]
    private FriendsChatTab friendsTab = null!;

    [Wired]
    private InboxChatTab inboxTab = null!;

    [Wired]
    private SettingChatTab settingsTab = null!;

    private static ChatMenuPanel? Live => singletonObject.Exists() ? singletonObject : null;

    private static MessageManager Messages => MessageManager.Instance;

    private bool IsLive => Live == this;

    private IEnumerable<ChatTab> AllTabs => [publicTab, allianceTab, marketTab, friendsTab, inboxTab, settingsTab];

    private static bool ShowsDebug => UserManager.Instance.user.HasSpecialDebugAccess;

    /// <summary>
    /// Handles taps; ShowMenu and OpenAnimationFinished call ShowTab directly, so opening the
    /// window on the market tab reports nothing.
    /// </summary>
    public void TabClicked(int tab)
    {
        if (tab == (int)ChatMenuTab.Market)
            BaseChannelSDK.Instance.ReportPlatformUserLoginInfo(FunnelStep.MarketOpened);
        ShowTab(tab);
    }

    public void TabChanged(bool shown, int index)
    {
        // The tab being left is disabled, which in the base ChatTab takes down the new-messages
        // button. An index beyond the panels is ignored.
        if (!shown && index < tabPanels.Count && tabPanels[index].GetComponent<ChatTab>() is { } tab)
            tab.DisableTab();
    }

    public void NewMessageReceived(VWMessage message, bool pusher)
    {
        // Calls without the pusher flag change no badge. Public and market messages match no
        // branch below, and a fleet message counts only if it is an announcement.
        if (!pusher)
            return;
        if (message.MessageType == MessageType.System)
            inboxTab.UpdateInboxMessageAvailable();
        else if (message.MessageType == MessageType.Private)
            friendsTab.RefreshNewPrivateMessagesBadge(message, 0);
        else if (message is { MessageType: MessageType.Alliance, ActivityType: ActivityType.AllianceAnnouncement })
            allianceTab.UpdateAnnouncementMessageAvailable();
    }

    public void EventPusherStateChanged(ConnectionState state)
    {
        if (state == ConnectionState.Disconnected)
        {
            pusherLoadIcon.SetActive(ShowsDebug);
            return;
        }
        if (state != ConnectionState.Connected)
            return;
        if (ShowsDebug)
            pusherLoadIcon.SetActive(false);
        // Lines sent while the connection was down could otherwise be missing. Each of the two
        // requests reports on its own, so the public tab may reload twice.
        foreach (var channel in new[] { Configuration.PublicChatChannelName, Configuration.GlobalChatChannel })
            Messages.ListMessagesInChannelFromServer(channel, new(SceneObject, DownloadMessageCompleteDelegate));
    }

    public void DownloadMessageCompleteDelegate(string message, bool success, ErrorCode errorCode, string source)
    {
        if (success)
            publicTab.ForceReload();
    }

    public override void ShowMenu()
    {
        // A duplicate left OnCreated before the base setup, so it must go before base.ShowMenu
        // works on it.
        if (!IsLive)
        {
            SceneObject.Destroy();
            return;
        }
        base.ShowMenu();
        MessageManager.SafeRegisterNewMessageDelegate(NewMessageReceived);
        allianceTab.UpdateAnnouncementMessageAvailable();
        inboxTab.UpdateInboxMessageAvailable();
        friendsTab.RefreshNewPrivateMessagesBadge(null, 0);
        // A station login loses these three tabs, so it starts on the fleet tab whatever
        // currentTab held, and it gets no market subscription.
        if (UserManager.stationLogin)
        {
            foreach (var hidden in new[] { ChatMenuTab.Market, ChatMenuTab.Friends, ChatMenuTab.Settings })
                tabButtons[(int)hidden].SetActive(false);
            currentTab = (int)ChatMenuTab.Alliance;
        }
        else
        {
            PusherManager.Instance.SubscribeToChannel(PusherManager.PusherChannelType.Market, "message", "");
        }
        // A negative currentTab, such as -1, becomes 0, the public tab.
        ShowTab(Math.Max(0, currentTab), playSound: false);
    }

    public override void OpenAnimationFinished()
    {
        base.OpenAnimationFinished();
        if (!IsLive)
        {
            SceneObject.Destroy();
            return;
        }
        ShowTab(Math.Max(0, currentTab), playSound: false);
        loadingText.SetActive(false);
    }

    public override void CloseMenu(Action? endAction)
    {
        if (!IsLive)
            return;
        base.CloseMenu(endAction);
        MessageManager.newMessageDelegate -= NewMessageReceived;
        foreach (var tab in AllTabs)
            tab.DisableTab();
        tabStateChangedDelegate -= TabChanged;
        if (UserManager.stationLogin)
            return;
        PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Market);
        // Without the subscription the kept market lines would go stale, so they are dropped, and
        // the channel no longer counts among the loaded ones, so that it can be fetched afresh.
        Messages.marketMessageDict.Clear();
        Messages.loadedChannels.Remove(ChatChannel.Market);
    }

    protected override void OnCreated()
    {
        // The first living panel keeps the place; leaving here also skips LoadChannels and the
        // event hooks.
        if (Live is not null)
            return;
        singletonObject = this;
        // Saves a tab chosen before creation, so that base.OnCreated cannot replace it; ShowMenu
        // opens it later.
        var opening = currentTab;
        base.OnCreated();
        currentTab = opening;
        // Both must hold: with the flag off, or with a completed trade capacity research, the
        // button stays.
        if (
            ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.TradeCapacity) is null
            && FeatureManager.marketButtonDisabledNoResearch
        )
            tabButtons[(int)ChatMenuTab.Market].SetActive(false);
        LoadChannels();
        titleText.Text = "Chat".Translate();
        tabStateChangedDelegate += TabChanged;
        PusherManager.Instance.eventPusherStateChanged += EventPusherStateChanged;
    }

    protected override void OnDestroyed()
    {
        // Repeats the removal in CloseMenu for a panel destroyed without being closed; removing an
        // absent handler does nothing.
        MessageManager.newMessageDelegate -= NewMessageReceived;
        if (PusherManager.HasInstance)
            PusherManager.Instance.eventPusherStateChanged -= EventPusherStateChanged;
        // A duplicate being destroyed must not clear the reference to the living panel.
        if (singletonObject == this)
            singletonObject = null;
        base.OnDestroyed();
    }

    /// <summary>Lists the history of each channel the first time that any window asks for it.</summary>
    private static void LoadChannels()
    {
        // The one Public check covers both the public and the global channel.
        if (Messages.shouldLoadMessagesForChatChannel(ChatChannel.Public))
        {
            Messages.ListMessagesInChannelFromServer(Configuration.PublicChatChannelName, null);
            Messages.ListMessagesInChannelFromServer(Configuration.GlobalChatChannel, null);
        }
        if (Messages.shouldLoadMessagesForChatChannel(ChatChannel.Alliance))
            Messages.ListAllianceMessagesFromServer(null);
        if (Messages.shouldLoadMessagesForChatChannel(ChatChannel.Private))
            Messages.ListPrivateMessagesFromServer();
        if (Messages.shouldLoadMessagesForChatChannel(ChatChannel.Market))
        {
            // Both requests pass All, None or Unknown instead of a narrower filter; the flag only
            // decides between asking by category and by subtype.
            if (FeatureManager.useAdvancedMarketFilters)
                Messages.ListActiveMarketplaceMessagesFromServerByCategory(
                    MarketFilterItemCategory.All,
                    0,
                    Rarity.None,
                    CurrencyType.Unknown,
                    0,
                    false,
                    null,
                    null
                );
            else
                Messages.ListActiveMarketplaceMessagesFromServerBySubType(
                    ItemSubType.None,
                    Rarity.None,
                    CurrencyType.Unknown,
                    0,
                    false,
                    null,
                    null
                );
        }
        if (Messages.shouldLoadMessagesForChatChannel(ChatChannel.Inbox))
            Messages.ListSystemMessageFromServer(0, InboxChatTab.MESSAGE_TAKE, null);
    }
}
