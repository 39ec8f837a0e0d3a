/*
 * Shows one of two chat channels and keeps it current through reloads and the static NewMessage
 * delegate. OnStarted builds the channel list and does the first load; OnEnabled hooks the message
 * and scroll events, and DisableTab unhooks them. FeatureManager.useClassicChatUI splits the work:
 * the classic form creates pooled cells itself, while the methods ending in Ex hand messages to
 * chatScrollViewController. Both forms read the MessageManager store picked by currentChatChannel,
 * so that field must be set before a reload.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The public chat on two channels, the player's language and the global one: the newest lines of the chosen channel,
/// real-time lines as they come, sending, the channel's language, and the actions on another player's line.
/// </summary>
public sealed partial class PublicChatTab : ChatTab
{
    /// <summary>
    /// The most lines a reload takes from a store. The classic form also holds to it as new lines
    /// arrive, while the list form may grow past it until the next reload.
    /// </summary>
    public const int MaxCount = 40;

    /// <summary>
    /// The tab that the static message handlers write to. The first tab created takes the place,
    /// and only that tab clears it when destroyed.
    /// </summary>
    public static PublicChatTab? singletonObject;

    [Wired]
    public ChatCellControlPanel _chatCellControlPanel = null!;

    [Wired]
    public SceneObject chatChannelsArrow = null!;

    [Wired]
    public TextLabel chatChannelsSelectionText = null!;

    [Wired]
    public Transform chatChannelsDropdownList = null!;

    [Wired]
    public PublicChatScrollViewController chatScrollViewController = null!;

    /// <summary>
    /// Set once the channel list is built. Until then OnEnabled and ReloadChatUI load nothing,
    /// since the channel to show has not been read yet.
    /// </summary>
    public bool chatInitialized;
    public readonly List<VWMessage> chatMessageList = new(32);
    public PublicChatChannel currentChatChannel;
    /// <summary>
    /// Holds the entries of the two channels but not the settings entry, so UpdateChannelUI leaves
    /// the settings button pressable.
    /// </summary>
    public readonly Dictionary<PublicChatChannel, DropdownMenuCell> channelCellDictionary = [];

    /// <summary>One entry of the channel list, a drop-down cell that is a button of its own.</summary>
    private static Template<DropdownMenuCell> chatChannelsDropdownCellTemplate
    {
        get
        {
            // The result is dropped; only the button variant, looked up by name on the next line,
            // is used for the entries.
            _ = Templates.Of<DropdownMenuCell>();
            return Templates.Get<DropdownMenuCell>(DropdownMenuCell.ButtonTemplate);
        }
    }

    private static PublicChatTab? Live => singletonObject.Exists() ? singletonObject : null;

    public static string GetLanguageKey()
    {
        // A stored choice wins. A blank one falls back to the user's own language key, and to an
        // empty string when the user has none.
        var chosen = StoredSettings.GetString("LocalPublicChatChannelLanguage");
        return string.IsNullOrWhiteSpace(chosen) ? UserManager.Instance.user.LanguageKey ?? "" : chosen;
    }

    public void InitializeChannelList()
    {
        // This method runs again after a change of language, so the old entries are removed from
        // both the dictionary and the view before new ones are made.
        currentChatChannel = Configuration.LastPublicChatChannel;
        channelCellDictionary.Clear();
        SharedManager.DestroyAllChildObjects(chatChannelsDropdownList);
        if (Entry("Settings".Translate(), OpenChannelSettings).buttonIcon is { } settingsIcon)
        {
            settingsIcon.Sprite = SpriteManager.GetSpriteByKey("newMenuOptionButtonIcon")?.NativeSprite;
            settingsIcon.SetActive(true);
        }
        channelCellDictionary[PublicChatChannel.Global] = Entry(
            "Global".Translate(),
            () => ChannelSelected(PublicChatChannel.Global)
        );
        channelCellDictionary[PublicChatChannel.Default] = Entry(
            LocalizationManager.GetLocalizedLanguageName(GetLanguageKey()),
            () => ChannelSelected(PublicChatChannel.Default)
        );
        // Needs both channel entries in the dictionary, because it locks the button of the current
        // one.
        UpdateChannelUI();
        chatInitialized = true;
        ReloadChat();
    }

    public void UpdateChannelUI()
    {
        // The channel on show cannot be chosen again: with Global current, its entry is locked and
        // the language entry is open.
        foreach (var (channel, entry) in channelCellDictionary)
            entry.SceneObject.RequireComponent<Button>().Interactable = channel != currentChatChannel;
        chatChannelsSelectionText.Text =
            currentChatChannel == PublicChatChannel.Global
                ? "Global".Translate()
                : LocalizationManager.GetLocalizedLanguageName(GetLanguageKey());
    }

    public void ChannelListDropdownClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The list's own active flag is the only record of whether it is open, so the arrow's
        // angle is worked out from the same value.
        var opening = !chatChannelsDropdownList.SceneObject.IsActiveSelf;
        chatChannelsDropdownList.SceneObject.SetActive(opening);
        chatChannelsArrow.Transform.LocalAngles = new(0, 0, opening ? 0 : 180);
    }

    public void HideChannelList()
    {
        chatChannelsDropdownList.SceneObject.SetActive(false);
        chatChannelsArrow.Transform.LocalAngles = new(0, 0, 180);
    }

    public void ChannelSelected(PublicChatChannel channel)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        HideChannelList();
        currentChatChannel = channel;
        // Global is stored as 1 and the language channel as 0. InitializeChannelList takes the
        // last channel from Configuration when it next builds the list.
        StoredSettings.SetInt("LastPublicChatChannel", channel == PublicChatChannel.Global ? 1 : 0);
        StoredSettings.Save();
        UpdateChannelUI();
        ReloadChat();
    }

    public void OpenChannelSettings()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        HideChannelList();
        // The callback is set before the panel opens, so that a language picked there reaches this
        // tab.
        LanguagePanel.onLanguageSelected = (language, _) => ChangeChannelLocalLanguage(language);
        GameController.CurrentUIManager?.OpenMenuPanel("OptionsMenuLanguagePanelChatChannelVariant");
    }

    public void ChangeChannelLocalLanguage(string language)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowWaitPanel("Please wait...".Translate());
        // The public subscription is dropped before the new language is stored and is renewed only
        // in CompleteDownloadChatMessages, once the download has ended.
        PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Public);
        StoredSettings.SetString(
            "LocalPublicChatChannelLanguage",
            LocalizationManager.ConvertLanguageStringToServerLanguageKey(language)
        );
        StoredSettings.Save();
        // Rebuilds the entries after the key is stored, because GetLanguageKey reads it back to
        // name the language channel.
        InitializeChannelList();
        // Empties the store of the former language's lines, so that they do not mix with those
        // about to be downloaded.
        MessageManager.Instance.publicMessageDict.Clear();
        MessageManager.Instance.ListMessagesInChannelFromServer(
            Configuration.PublicChatChannelName,
            new(SceneObject, CompleteDownloadChatMessages)
        );
    }

    /// <summary>
    /// Ends the wait begun in ChangeChannelLocalLanguage. A failed download takes the same path, so
    /// the wait panel closes and the subscription returns either way.
    /// </summary>
    public void CompleteDownloadChatMessages(string message, bool success, ErrorCode errorCode, string source)
    {
        AlertController.HideWaitPanel();
        PusherManager.Instance.SubscribeToChannel(PusherManager.PusherChannelType.Public, "message", "");
        ReloadChat();
    }

    public void ReloadChatUI()
    {
        if (chatInitialized)
            ReloadChat();
    }

    public override void ForceReload() => ReloadChat();

    /// <summary>The key of the channel that the tab shows, the language's or the global one.</summary>
    private string ChannelKey =>
        currentChatChannel == PublicChatChannel.Global
            ? Configuration.GlobalChatChannel
            : Configuration.PublicChatChannelName;

    protected override string PolledChannel => ChannelKey;

    public override void PollMessages()
    {
        Log.Info("Polling chat messages...");
        base.PollMessages();
    }

    protected override void CompleteMessagePolling()
    {
        ReloadChat();
        Log.Info("Messages refreshed successfully!");
    }

    /// <summary>The newest lines of the channel, oldest at the top, without blocked senders.</summary>
    public void ReloadChat()
    {
        if (!FeatureManager.useClassicChatUI)
        {
            ReloadChatEx();
            return;
        }
        // The classic form: the lines in the tab's own pooled cells.
        RecycleAll();
        // The old cells are already recycled here, so an empty store leaves an empty list.
        var store = CurrentStore();
        if (store.Count == 0)
            return;
        Log.Warning($"Public chat shows {currentChatChannel}");
        // The cut to the newest comes before the check for blocked senders: if 3 of the newest 40
        // lines are blocked, 37 are shown and no older ones fill the gap.
        foreach (var message in Newest(store.Values))
            if (!UserManager.Instance.IsUserBlocked(message.UserId))
                CreateCell(message);
        // Reset after the loop, because CreateCell announces each line it adds, and reloaded lines
        // are not to count as new.
        countNewMessages = 0;
    }

    /// <summary>The list form: the lines handed to the list, which leaves out those without an id or a text.</summary>
    public void ReloadChatEx()
    {
        var store = CurrentStore();
        chatMessageList.Clear();
        if (store.Count > 0)
        {
            Log.Warning($"Public chat shows {currentChatChannel}");
            chatMessageList.AddRange(
                Newest(store.Values)
                    .Where(message =>
                        message.MessageId != 0
                        && !string.IsNullOrEmpty(message.MessageString)
                        && !UserManager.Instance.IsUserBlocked(message.UserId)
                    )
            );
        }
        // Also called with an empty list when nothing is left to show. The list gets a copy, so
        // clearing chatMessageList at the next reload does not touch it.
        chatScrollViewController.UpdateData([.. chatMessageList]);
        countNewMessages = 0;
    }

    /// <summary>The newest of a store by date, oldest first; equal dates keep their order.</summary>
    public static List<VWMessage> Newest(IEnumerable<VWMessage> messages)
    {
        // Sorts a copy, so the caller's collection keeps its order. Of 45 messages the 5 oldest
        // are dropped and the last 40 returned.
        var ordered = messages.ToList();
        ordered.StableSort((a, b) => a.MessageDate.CompareTo(b.MessageDate));
        return ordered.Count <= MaxCount ? ordered : ordered[^MaxCount..];
    }

    public static void NewMessage(VWMessage message, bool isPusher)
    {
        if (!FeatureManager.useClassicChatUI)
        {
            NewMessageEx(message, isPusher);
            return;
        }
        // A message that is neither public nor global has a null channel, which never equals the
        // current one, so it is left out here too.
        if (
            Live is not { } tab
            || UserManager.Instance.IsUserBlocked(message.UserId)
            || ChannelOf(message) != tab.currentChatChannel
        )
            return;
        // The classic list keeps its newest lines only: the oldest one leaves the list and the store.
        if (tab.chatListTemplate.ChildCount >= MaxCount)
        {
            // The first child is the oldest line because CreateCell puts each new one last. Its
            // message is read before the cell goes back to the pool.
            var oldest = tab.chatListTemplate.GetChild(0).SceneObject;
            if (oldest.GetComponent<PublicChatCell>()?.VwMessageModel is { } gone)
                MessageManager.Instance.RemoveMessage(tab.CurrentStore(), gone.MessageId);
            tab.RecycleCell(oldest);
        }
        tab.CreateCell(message);
    }

    /// <summary>A line of the list form, added to the list; the list is cut back to the newest at the next reload.</summary>
    public static void NewMessageEx(VWMessage message, bool isPusher)
    {
        if (
            UserManager.Instance.IsUserBlocked(message.UserId)
            || Live is not { } tab
            || ChannelOf(message) != tab.currentChatChannel
        )
            return;
        // The controller ignores a line it already holds or one that comes before it has started,
        // and sorts the rest by date.
        tab.chatScrollViewController.UpdateData(message);
    }

    /// <summary>One line of the classic form, from the pool, at the bottom of the list.</summary>
    public PublicChatCell CreateCell(VWMessage message)
    {
        var cell = GetNewChatCell().RequireComponent<PublicChatCell>();
        cell.Transform.SetParent(chatListTemplate, keepWorldPosition: false);
        // A reused cell may have stood elsewhere among the children; moving it last keeps the
        // order that NewMessage relies on to find the oldest.
        cell.Transform.SetAsLastSibling();
        (cell.Transform.LocalScale, cell.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        cell.SceneObject.SetActive(true);
        cell.shouldShowAllianceDetails = message.AllianceId != 0;
        cell.UpdateUIWithVWMessageModel(message);
        HookLine(cell.SceneObject, () => ClassicLineClicked(cell.SceneObject, message), _chatCellControlPanel);
        AnnounceLine(ResetToBottom);
        return cell;
    }

    public void SendChatMessage()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (UserManager.stationLogin)
        {
            AlertController.ShowAlert("小问题", "联盟基地暂不支持发言");
            return;
        }
        var user = UserManager.Instance.user;
        // An account that is registered but has an unconfirmed email is asked to verify it; any
        // other unverified account is asked to register. The typed text stays in the field.
        if (!user.IsVerifiedAccount)
        {
            if (user.HasUserRegisterAccount && user.EmailStatus != EmailVerificationStatus.IsEmailVerified)
                SharedManager.RequestVerificationEmail();
            else
                SharedManager.RequestRegisterAccount();
            return;
        }
        // Only a missing field or an empty text stops the sending; a text of spaces alone passes
        // this check.
        if (chatTextFieldTemplate is not { Text.Length: > 0 } field)
            return;
        MessageManager.Instance.sendMessageToPublicChannel(field.Text, ChannelKey);
        field.Text = "";
    }

    public override void OnEnterKeyPress() => SendChatMessage();

    public override void DisableTab()
    {
        base.DisableTab();
        if (!FeatureManager.useClassicChatUI)
        {
            scrollView.Scrolled -= OnScrollViewChange;
            DisableTabEx();
            return;
        }
        // A hidden tab takes no new lines; OnEnabled registers the handler again and reloads from
        // the store.
        MessageManager.newMessageDelegate -= NewMessage;
        RecycleAll();
        _chatCellControlPanel.HideControlPanel();
    }

    /// <summary>The list form's part of hiding the tab: the list lets its lines go, without its empty text.</summary>
    public void DisableTabEx()
    {
        MessageManager.newMessageDelegate -= NewMessage;
        chatScrollViewController.OnChatCellCreated -= OnChatCellCreated;
        chatScrollViewController.CleanData(false);
        _chatCellControlPanel.HideControlPanel();
    }

    /// <summary>Hooks one line: a tap acts on its sender, a drag scrolls the list and closes the actions.</summary>
    public void OnChatCellCreated(SceneObject cell, VWMessage message)
    {
        HookLine(cell, () => LineClicked(cell, message), _chatCellControlPanel);
        AnnounceLine(chatScrollViewController.ScrollToBottom);
    }

    protected override void OnCreated()
    {
        // Leaves a living tab in place, so a second one does not take over the incoming messages.
        if (!Live.Exists())
            singletonObject = this;
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        UserManager.blockedFriendsUpdatedDelegate += ReloadChat;
        InitializeChannelList();
        TutorialManager.Instance.ShowTip(TutorialTip.ChatChannels);
        Log.Info("Public Chat Tab start");
    }

    protected override void OnEnabled()
    {
        // Handlers are removed before they are added, so enabling the tab twice in a row still
        // leaves one of each. In the classic form the scroll handler stays off.
        scrollView.Scrolled -= OnScrollViewChange;
        if (!FeatureManager.useClassicChatUI)
            scrollView.Scrolled += OnScrollViewChange;
        MessageManager.SafeRegisterNewMessageDelegate(NewMessage);
        chatScrollViewController.OnChatCellCreated -= OnChatCellCreated;
        chatScrollViewController.OnChatCellCreated += OnChatCellCreated;
        if (chatInitialized)
            ReloadChat();
    }

    protected override void OnDisabled() => MessageManager.newMessageDelegate -= NewMessage;

    protected override void OnDestroyed()
    {
        UserManager.blockedFriendsUpdatedDelegate -= ReloadChat;
        MessageManager.newMessageDelegate -= NewMessage;
        if (singletonObject == this)
            singletonObject = null;
    }

    private void OnScrollViewChange(Vector2 position) => _chatCellControlPanel.HideControlPanel();

    private void LineClicked(SceneObject cell, VWMessage message)
    {
        // Stops the list before the actions open, since further scrolling would move the line away
        // and OnScrollViewChange would close the panel at once.
        if (message.UserId != UserManager.Instance.user.Id)
            scrollView.StopMovement();
        ClassicLineClicked(cell, message);
    }

    /// <summary>A tap on a line: the player's own closes the actions, another player's opens them beside it.</summary>
    private void ClassicLineClicked(SceneObject cell, VWMessage message)
    {
        if (message.UserId == UserManager.Instance.user.Id)
        {
            _chatCellControlPanel.HideControlPanel();
            return;
        }
        _chatCellControlPanel.CellClickedWithMessageID(message, cell.Transform.Position, cell.Transform.WorldRect);
    }

    /// <summary>
    /// Returns the manager's own dictionary, not a copy, so the removal in NewMessage changes the
    /// shared store.
    /// </summary>
    private Dictionary<int, VWMessage> CurrentStore() =>
        currentChatChannel == PublicChatChannel.Global
            ? MessageManager.Instance.globalMessageDict
            : MessageManager.Instance.publicMessageDict;

    private static PublicChatChannel? ChannelOf(VWMessage message) =>
        message.MessageType switch
        {
            MessageType.Public => PublicChatChannel.Default,
            MessageType.Global => PublicChatChannel.Global,
            _ => null,
        };

    /// <summary>
    /// Entries are created under the drop-down in the order of the calls: settings, global, then
    /// the language.
    /// </summary>
    private DropdownMenuCell Entry(string text, Action chosen)
    {
        var entry = chatChannelsDropdownCellTemplate.Create(chatChannelsDropdownList);
        entry.UpdateUI(text);
        entry.clickAction = chosen;
        return entry;
    }
}
