/*
 * Draws the fleet channel as a list of reused cells, fed from MessageManager's
 * allianceMessageDict. Enabling the tab registers NewMessage and calls UpdateUI, which either puts
 * up the notice or goes through PreloadAssets and DownloadAssetCompletion to ReloadChat, where the
 * whole list is rebuilt. Later messages reach the static NewMessage, which finds the tab through
 * singletonObject and adds one cell, or reloads the list when a gift comes. CreateCell serves both
 * paths, so a membership answer updates the applicant's lines during a rebuild as well as live.
 * The controls and templates set in BuildView must exist before any of this runs.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The fleet's chat: the members' lines with the fleet's news, gifts gathered at the bottom, the announcement above the
/// list, and sending to the fleet. A candidate or a captain without a fleet sees a notice instead.
/// </summary>
public sealed class AllianceChatTab : ChatTab
{
    /// <summary>
    /// The cap on lines, kept in two places: ReloadChat cuts its sorted list to it, and NewMessage
    /// drops the first line before adding one more.
    /// </summary>
    public const int MaxCount = 40;
    private const int DownloadThreads = 20;

    public static AllianceChatTab? singletonObject;

    [Wired]
    private ChatCellControlPanel chatCellControlPanel = null!;

    [Wired]
    private TextLabel allianceChatNoticeText = null!;

    [Wired]
    private SceneObject allianceAnnouncementHeader = null!;

    [Wired]
    private TextOverflowClamper allianceAnnouncementText = null!;

    [Wired]
    private SceneObject allianceAnnouncementTimePanel = null!;

    [Wired]
    private TextLabel allianceAnnouncementTimeText = null!;

    [Wired]
    private Transform allianceAnnouncementToggleShowButton = null!;

    [Wired]
    private SceneObject newMessageIcon = null!;

    [Wired]
    private TextLabel newMessageText = null!;

    [Wired]
    private SceneObject chatInputRow = null!;

    /// <summary>
    /// Starts false, which matches the folded look that BuildView gives the header: no wrapping and
    /// the collapsed height. Change the two together.
    /// </summary>
    public bool showAnnouncement;

    private const float CollapsedHeaderHeight = 30;
    /// <summary>
    /// Kept from the last gift clicked, so that gift news can redraw the panel while it is open;
    /// test it with Exists, since the panel may have been closed since.
    /// </summary>
    public ChatAllianceGiftMenuPanel? _currentAllianceGiftView;
    /// <summary>
    /// A copy of the message dictionary's entries, refilled at each reload so that sorting and cell
    /// creation don't run over the live dictionary.
    /// </summary>
    private readonly List<(int Id, VWMessage Message)> _exclusiveList = [];

    /// <summary>
    /// Static callbacks can outlive the scene object, so they come through here and get null once
    /// the tab is destroyed.
    /// </summary>
    private static AllianceChatTab? Live => singletonObject.Exists() ? singletonObject : null;

    private static MessageManager Messages => MessageManager.Instance;

    private static VWUser Player => UserManager.Instance.user;

    /// <summary>
    /// A station login passes whatever its membership, so it sees the lines, though SendChatMessage
    /// still turns it away.
    /// </summary>
    private static bool MayChat =>
        UserManager.stationLogin
        || Player.AllianceMembership is not (AllianceMembership.None or AllianceMembership.Candidate);

    /// <summary>The chat for a member, a notice for anyone else.</summary>
    public static void UpdateUI()
    {
        if (Live is not { } tab)
            return;
        if (MayChat)
        {
            // The input row and notice are switched at once; the lines follow when the download
            // calls back.
            tab.ShowAllianceNotice(false, "");
            tab.PreloadAssets();
            return;
        }
        tab.ShowAllianceNotice(
            true,
            (
                Player.AllianceMembership == AllianceMembership.Candidate
                    ? "Pending Approval..."
                    : "You may only chat here after you have built a Fleet Council and joined a Fleet."
            ).Translate()
        );
    }

    /// <summary>
    /// Notice and input row exclude each other. Showing the notice also clears the lines, so a
    /// player who has left the fleet doesn't keep reading them behind it.
    /// </summary>
    public void ShowAllianceNotice(bool shouldShow, string noticeString)
    {
        if (shouldShow)
            RecycleAll();
        allianceChatNoticeText.SceneObject.SetActive(shouldShow);
        chatInputRow.SetActive(!shouldShow);
        if (noticeString.Length > 0)
            allianceChatNoticeText.Text = noticeString;
    }

    /// <summary>Fetches the pictures of the gifts' rewards, then draws the lines.</summary>
    public void PreloadAssets()
    {
        HashSet<int> ids = [];
        // One picture per gift is enough, as the gift panel also shows just the first reward.
        // Rewards with nothing left are not asked for here, so such a gift may add no file.
        foreach (
            var gift in Messages.allianceMessageDict.Values.Where(message => message.ActivityType == ActivityType.Gift)
        )
            if (SharedManager.ParseRewardStrings(gift.ActivityArgument, false).FirstOrDefault() is { } reward)
                AssetDownloadHelper.ExtractFileIds(ids, reward);
        AlertController.StartAssetDownload(ids, DownloadThreads, null, DownloadAssetCompletion);
    }

    /// <summary>
    /// Draws the lines whether or not the download succeeded, since a missing picture should not
    /// hide the chat. The tab may have been destroyed while the files were coming, hence the check.
    /// </summary>
    public void DownloadAssetCompletion(bool success)
    {
        if (SceneObject.Exists())
            ReloadChat();
    }

    /// <summary>
    /// Clears and redraws everything from the dictionary, so it can be called at any time without
    /// doubling lines.
    /// </summary>
    public void ReloadChat()
    {
        RecycleAll();
        _exclusiveList.Clear();
        _exclusiveList.AddRange(Messages.allianceMessageDict.Select(entry => (entry.Key, entry.Value)));
        // False sorts before true, so ordinary lines come first by id and gifts follow by id at
        // the bottom.
        var ordered = _exclusiveList
            .OrderBy(entry => entry.Message.ActivityType == ActivityType.Gift)
            .ThenBy(entry => entry.Id)
            .ToList();
        if (AllianceManager.Instance.PlayerVwAlliance?.LatestAllianceAnnouncement is { } announcement)
            UpdateAnnouncementHeader(announcement);
        // The cut keeps the end of the sorted list, so gifts outlast old lines: of 45 messages
        // with 3 gifts, the 5 lowest ordinary ids go, leaving 37 lines and the 3 gifts. Filtering
        // comes after the cut, so blocked or muted messages use up places and fewer than 40 may
        // show.
        foreach (var (_, message) in ordered.Count > MaxCount ? ordered[^MaxCount..] : ordered)
            if (CanCreateChatMessage(message))
                CreateCell(message);
        // Covers the case where there is no latest announcement and the header was not updated
        // above.
        if (string.IsNullOrWhiteSpace(allianceAnnouncementText.Text))
            allianceAnnouncementHeader.SetActive(false);
        UpdateAnnouncementMessageAvailable();
    }

    /// <summary>
    /// A gift may come without text because its content is in the activity argument; any other
    /// message needs some. Lines from blocked users, donations the player has muted and the
    /// player's own application are left out.
    /// </summary>
    public static bool CanCreateChatMessage(VWMessage message) =>
        (!string.IsNullOrEmpty(message.MessageString) || message.ActivityType == ActivityType.Gift)
        && !UserManager.Instance.IsUserBlocked(message.UserId)
        && !(message.ActivityType == ActivityType.Donated && Player.UserHasStatus(UserStatus.MuteDonation))
        && !(message.ActivityType == ActivityType.Application && message.UserId == Player.Id);

    /// <summary>
    /// Adds one line at the end of the list, or returns null for a player who may not chat. Callers
    /// check CanCreateChatMessage first; it is not repeated here.
    /// </summary>
    public AllianceChatCell? CreateCell(VWMessage message)
    {
        if (
            Player.AllianceMembership is AllianceMembership.None or AllianceMembership.Candidate
            && !UserManager.stationLogin
        )
            return null;
        allianceChatNoticeText.SceneObject.SetActive(false);
        var cell = GetNewChatCell().RequireComponent<AllianceChatCell>();
        cell.Transform.SetParent(chatListTemplate, keepWorldPosition: false);
        (cell.Transform.LocalScale, cell.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        cell.SceneObject.SetActive(true);
        cell.shouldShowAllianceDetails = false;
        // Must follow the flag above, which the cell reads while it draws itself.
        cell.UpdateUIWithVWMessageModel(message);
        HookLine(cell.SceneObject, () => LineClicked(cell, message), chatCellControlPanel);
        // Looks back over the lines already listed. A rebuild adds ordinary lines in id order, so
        // an answer finds the application that came before it.
        CheckForAllianceMembershipChange(message);
        AnnounceLine(() => RunRoutine(ScrollDownNextFrame()));
        return cell;
    }

    /// <summary>
    /// Handles one delivered message. It is static, so the same handler can be registered and
    /// removed without a reference to the tab.
    /// </summary>
    public static void NewMessage(VWMessage message, bool isPusher)
    {
        if (Live is not { } tab || message.MessageType != MessageType.Alliance)
            return;
        // The header follows only the announcement that AllianceManager holds as the latest, so a
        // different one arriving does not replace it.
        if (
            message.ActivityType == ActivityType.AllianceAnnouncement
            && AllianceManager.Instance.PlayerVwAlliance?.LatestAllianceAnnouncement?.MessageId == message.MessageId
        )
            tab.UpdateAnnouncementHeader(message);
        // A gift's place depends on the sort, and its news may concern a gift already listed, so
        // the list is rebuilt instead of extended.
        if (message.ActivityType == ActivityType.Gift)
        {
            if (tab._currentAllianceGiftView.Exists())
                tab._currentAllianceGiftView.UpdateUI(message, true);
            tab.ReloadChat();
            return;
        }
        if (!CanCreateChatMessage(message))
            return;
        // At 40 lines the first is removed and the new one brings the count back to 40. Its
        // message leaves the dictionary too, or the next reload could bring it back.
        if (tab.chatListTemplate.ChildCount >= MaxCount)
        {
            var oldest = tab.chatListTemplate.GetChild(0).SceneObject;
            // Read the cell's message before the cell is recycled and handed on to another line.
            if (oldest.GetComponent<AllianceChatCell>()?.VwMessageModel is { } gone)
                Messages.RemoveMessage(Messages.allianceMessageDict, gone.MessageId);
            tab.RecycleCell(oldest);
        }
        tab.CreateCell(message);
    }

    /// <summary>An answer to an application changes that applicant's lines.</summary>
    public void CheckForAllianceMembershipChange(VWMessage message)
    {
        if (message.ActivityType != ActivityType.MembershipChanged)
            return;
        // Only two results settle an application: Ensign means accepted and None refused. Other
        // rank changes leave the lines alone.
        var rank = AllianceManager.MembershipStringToEnum(message.ActivityArgument);
        if (rank is not (AllianceMembership.Ensign or AllianceMembership.None))
            return;
        foreach (var line in chatListTemplate.SceneObject.GetComponentsInChildren<AllianceChatCell>())
        {
            // The answer names the applicant in ToUserId, while the line's own sender is the
            // applicant. A visible accept button marks a line still waiting for an answer, so
            // settled ones are passed over.
            if (
                line.VwMessageModel is not { } asked
                || asked.UserId != message.ToUserId
                || !line.acceptButton.SceneObject.IsActiveSelf
            )
                continue;
            // Acceptance settles both application and joined lines; refusal, below, touches
            // applications alone.
            if (
                rank == AllianceMembership.Ensign
                && asked.ActivityType is ActivityType.Application or ActivityType.Joined
            )
            {
                line.AllianceJoinApproved();
                // The player approved it, and so may write in the fleet's chat.
                if (message.UserId == Player.Id)
                    chatInputRow.SetActive(true);
            }
            else if (rank == AllianceMembership.None && asked.ActivityType == ActivityType.Application)
                line.AllianceJoinRejected();
        }
    }

    /// <summary>
    /// Sets text and age together and hides the header when the message is blank. The age is worked
    /// out at this moment and does not tick on by itself.
    /// </summary>
    public void UpdateAnnouncementHeader(VWMessage announcement)
    {
        allianceAnnouncementText.Text = RichText.MakeSafe(announcement.MessageString);
        // A message dated slightly ahead of the current time would give a negative age, so it
        // counts as 0 seconds.
        var age = (int)Math.Max(0, (SharedManager.CurrentTime() - announcement.MessageDate).TotalSeconds);
        allianceAnnouncementTimeText.Text = SharedManager.ConvertTimeToChatDateString(age, twoWeekCap: true);
        allianceAnnouncementHeader.SetActive(!string.IsNullOrWhiteSpace(announcement.MessageString));
    }

    public void ToggleShowAnnouncement()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        showAnnouncement = !showAnnouncement;
        allianceAnnouncementTimePanel.SetActive(showAnnouncement);
        // A height scale of -1 turns the down arrow upside down while the announcement is open.
        allianceAnnouncementToggleShowButton.LocalScale = showAnnouncement ? new(1, -1, 1) : Vector3.One;
        // Folded, the header keeps one line's height; opened, it grows with the whole announcement.
        allianceAnnouncementHeader.GetOrAddComponent<LayoutElement>().PreferredHeight = showAnnouncement
            ? LayoutSize.Unset
            : CollapsedHeaderHeight;
        allianceAnnouncementText.Wrap = showAnnouncement;
        allianceAnnouncementText.clampOverflow = !showAnnouncement;
        // Set again from the stored message after the wrap and clamp modes have changed, so the
        // control works from the full text.
        if (AllianceManager.Instance.PlayerVwAlliance?.LatestAllianceAnnouncement is { } announcement)
            allianceAnnouncementText.Text = RichText.MakeSafe(announcement.MessageString);
    }

    /// <summary>Counts the announcements that came since the fleet chat was read, and then marks them read.</summary>
    public void UpdateAnnouncementMessageAvailable()
    {
        // Count before the read date is stored below; the other way round, the new announcements
        // would already be counted as read.
        var count = Messages.GetAnnouncementMessages();
        newMessageIcon.SetActive(count >= 1);
        newMessageText.Text = $"{count}";
        // The invariant culture keeps the stored date in one form whatever the device's language,
        // so it can be read back after that changes.
        StoredSettings.SetString(
            MessageManager.LastFleetChatReadDateKey,
            SharedManager.CurrentTime().ToString(MessageManager.ReadDateFormat, CultureInfo.InvariantCulture)
        );
        StoredSettings.Save();
    }

    /// <summary>
    /// Sends the typed text and clears the field without waiting for a reply. With an empty field
    /// or no fleet it returns early and leaves the field as it is.
    /// </summary>
    public void SendChatMessage()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (UserManager.stationLogin)
        {
            AlertController.ShowAlert("小问题", "联盟基地暂不支持发言");
            return;
        }
        if (chatTextFieldTemplate is not { Text.Length: > 0 } field || Player.AllianceId == 0)
            return;
        Messages.sendAllianceMessage(field.Text, Player.AllianceId);
        field.Text = "";
    }

    public override void ForceReload() => ReloadChat();

    /// <summary>
    /// A fleet with id 57 gives "alliance-57"; without a fleet there is no channel, hence null.
    /// </summary>
    protected override string? PolledChannel => Player.AllianceId > 0 ? $"alliance-{Player.AllianceId}" : null;

    /// <summary>
    /// OnDisabled removes the same handler; taking away one that is no longer registered does
    /// nothing, so the order of the two does not matter.
    /// </summary>
    public override void DisableTab()
    {
        base.DisableTab();
        MessageManager.newMessageDelegate -= NewMessage;
        RecycleAll();
        chatCellControlPanel.HideControlPanel();
    }

    protected override void OnCreated()
    {
        // The first living tab keeps the singleton, and a second one skips the base set-up as
        // well.
        if (Live is not null)
            return;
        singletonObject = this;
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        // Joining or leaving a fleet switches between chat and notice at once. These stay
        // registered while the tab is disabled and are removed in OnDestroyed.
        AllianceManager.Instance.leaveAllianceDelegate += UpdateUI;
        AllianceManager.Instance.joinedAllianceDelegate += UpdateUI;
    }

    protected override void OnEnabled()
    {
        MessageManager.SafeRegisterNewMessageDelegate(NewMessage);
        // Hidden first so that an old notice does not linger; UpdateUI then shows it again if the
        // player still may not chat.
        allianceChatNoticeText.SceneObject.SetActive(false);
        UpdateUI();
    }

    protected override void OnDisabled() => MessageManager.newMessageDelegate -= NewMessage;

    protected override void OnDestroyed()
    {
        // Checked first because the manager may already be gone when the game shuts down.
        if (AllianceManager.HasInstance)
        {
            AllianceManager.Instance.leaveAllianceDelegate -= UpdateUI;
            AllianceManager.Instance.joinedAllianceDelegate -= UpdateUI;
            // The gift panel takes this list as its ready-made members when it is created, so
            // clearing it makes a later panel download them afresh.
            AllianceManager.Instance.userFleetMembers = null;
        }
        MessageManager.newMessageDelegate -= NewMessage;
        // A second tab that never took the singleton must not clear it for the first.
        if (singletonObject == this)
            singletonObject = null;
    }

    /// <summary>
    /// A gift opens its panel, the player's own line closes the control panel, and anyone else's
    /// opens it beside the line.
    /// </summary>
    private void LineClicked(AllianceChatCell cell, VWMessage message)
    {
        if (message.ActivityType == ActivityType.Gift)
        {
            GameController.CurrentUIManager?.OpenMenuPanel(
                "AllianceGiftMenuPanel",
                opened =>
                {
                    // Remembered in the callback, as the panel exists only once it has been
                    // opened; NewMessage uses it to pass on gift news.
                    _currentAllianceGiftView = opened.GetComponent<ChatAllianceGiftMenuPanel>();
                    _currentAllianceGiftView?.UpdateUI(message, false);
                }
            );
            return;
        }
        if (message.UserId == Player.Id)
        {
            chatCellControlPanel.HideControlPanel();
            return;
        }
        chatCellControlPanel.CellClickedWithMessageID(message, cell.Transform.Position, cell.Transform.WorldRect);
    }

    /// <summary>
    /// Waits one frame so that the new line is laid out and counted in the list's height; position
    /// 0 is the bottom.
    /// </summary>
    private IEnumerator ScrollDownNextFrame()
    {
        yield return null;
        scrollView.VerticalPosition = 0;
    }

    /// <summary>
    /// Builds the tab and hands each control to its field through the out arguments. The input
    /// row's field is a local, passed to the base's chatTextFieldTemplate at the end, where
    /// SendChatMessage reads it.
    /// </summary>
    [Template]
    private void BuildView()
    {
        chatCellTemplate = Templates.Of<AllianceChatCell>();
        Root(this)
            .Clicks()
            .Column(
                Row(
                        Icon(Glyph.Medal).With(Badge("").As(out newMessageIcon).PartAs("Text", out newMessageText)),
                        // Folded, the announcement is cut short with "..."; opened, it wraps whole.
                        new View("Text")
                            .Add(
                                new TextOverflowClamper
                                {
                                    FontSize = TextStyle.Body.Size,
                                    Color = TextStyle.Body.Color,
                                    Alignment = TextAlignment.Left,
                                    Wrap = false,
                                }
                            )
                            .Grow()
                            .As(out allianceAnnouncementText),
                        Label("", TextStyle.Hint)
                            .As(out allianceAnnouncementTimeText)
                            .Hidden()
                            .As(out allianceAnnouncementTimePanel),
                        IconButton(Glyph.Down, ToggleShowAnnouncement, size: 20)
                            .As(out allianceAnnouncementToggleShowButton)
                    )
                    .Gap(4)
                    .Card(Tone.Amber)
                    .Pad(6, 3)
                    // Shown by the first announcement; a captain without a fleet has none to head the notice.
                    .Hidden()
                    .Set<LayoutElement>(header => header.PreferredHeight = CollapsedHeaderHeight)
                    .As(out allianceAnnouncementHeader),
                Box(
                        ScrollList().As(out scrollView).ContentAs(out chatListTemplate).Fill(),
                        Paragraph("", TextStyle.Body)
                            .Centered()
                            .Fill(new Padding(20))
                            .ClickThrough()
                            .As(out allianceChatNoticeText),
                        Embed(out chatCellControlPanel).At(TextAlignment.Right, -14, 0)
                    )
                    .Grow(),
                Row(
                        InputBox("Say something to your fleet").As(out TextField field).Grow(),
                        MainButton("Send", SendChatMessage, Glyph.Chat)
                    )
                    .Gap(4)
                    .As(out chatInputRow)
            )
            .Gap(4);
        // Enter sends nothing here, so it leaves the field as it was, with the keyboard, for the line to go on.
        field.KeepsFocusOnSubmit = true;
        chatTextFieldTemplate = field;
    }
}
