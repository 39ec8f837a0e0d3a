using static Voidwright.Game.GalaxyAlerts;

namespace Voidwright.Game;

// The captain's card and ranking, and the badges of messages and achievements.
public sealed partial class GalaxySceneView
{
    /// <summary>The waits before asking again for a rank that has not come, the last of them repeated for good.</summary>
    private static readonly int[] RankingRetryDelays = [2, 8, 30, 60];

    [Wired]
    private Image raceIcon = null!;

    [Wired]
    private TextLabel playerNameText = null!;

    [Wired]
    private Image leagueIcon = null!;

    [Wired]
    private TextLabel leagueText = null!;

    [Wired]
    private TextLabel trophyText = null!;

    [Wired]
    private TextLabel playerRankingText = null!;

    [Wired]
    private MessageReceivedHelper stardateText = null!;

    [Wired]
    private SceneObject allianceButton = null!;

    [Wired]
    private Image allianceIcon = null!;

    [Wired]
    private SceneObject availableAchievementsIcon = null!;

    [Wired]
    private TextLabel availableAchievementsText = null!;

    [Wired]
    private SceneObject newMessagesIcon = null!;

    [Wired]
    private TextLabel newMessagesText = null!;

    [Wired]
    private Image messageButton = null!;

    [Wired]
    private SceneObject fleetGiftEffect = null!;

    private VWRDownloadCompletionHandler? rankingUpdateHandler;
    private int rankingRetries;

    /// <summary>The rank is to be asked for again, as soon as the map is shown if it is not shown now.</summary>
    private bool rankingWanted;
    private int availableInboxMessageCount;
    private int availablePrivateMessageCount;

    [Wired]
    public Image MessageIcon { get; private set; } = null!;

    private static MessageManager Messages => MessageManager.Instance;

    public void UpdateInfoPanel()
    {
        playerNameText.Text = Fill("Lv.{0} {1}", ShipLevel, RichText.MakeSafe(User.Name ?? ""));
        leagueIcon.SetImageSprite(User.VwLeague?.LogoSprite, nativeSize: true);
        leagueIcon.ShrinkIntoPlace(inset: 0);
        (leagueText.Text, trophyText.Text) = (User.VwLeague?.LeagueName ?? "", $"{User.Trophy}");
        var fleet = AllianceManager.Instance.PlayerVwAlliance;
        allianceButton.SetActive(fleet is not null);
        if (fleet is not null)
        {
            allianceIcon.SetImageSprite(SpriteManager.Instance.GetSpriteById(fleet.AllianceSpriteId), nativeSize: true);
            PusherManager.Instance.SubscribeToChannel(PusherManager.PusherChannelType.Alliance, "message", "");
            return;
        }
        if (AllianceMenuPanel.singletonObject.Exists())
            MenuPanelController.CloseAllMenuPanels();
        PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Alliance);
    }

    public void UpdateCompletedAchievements() =>
        ShowCount(
            availableAchievementsIcon,
            availableAchievementsText,
            AchievementManager.Instance.GetNumberOfCollectableAchievements()
        );

    public void UpdateInboxMessageAvailable() =>
        Messages.FetchInboxMessages(
            SceneObject,
            OnFetched(
                nameof(UpdateInboxMessageAvailable),
                () => availableInboxMessageCount = Messages.GetInboxMessages()
            )
        );

    public void UpdatePrivateMessageAvailable() =>
        Messages.FetchPrivateMessages(
            SceneObject,
            OnFetched(
                nameof(UpdatePrivateMessageAvailable),
                () => availablePrivateMessageCount = Messages.GetPrivateMessages()
            )
        );

    /// <summary>Announcements are not counted here, but a fleet gift may have come with them.</summary>
    public void UpdateAnnouncementMessageAvailable() =>
        Messages.FetchAnnouncementMessages(
            SceneObject,
            OnFetched(nameof(UpdateAnnouncementMessageAvailable), () => RefreshGiftMessageUI(true))
        );

    public void RefreshNewAvailableMessageUI() =>
        ShowCount(newMessagesIcon, newMessagesText, availableInboxMessageCount + availablePrivateMessageCount);

    public void RefreshGiftMessageUI(bool allowHighlight)
    {
        var gift = allowHighlight && Messages.HasFleetGiftMessage(out var found) ? found : null;
        if (gift is not null && stardateText.IsActiveAndEnabled)
            stardateText.NewMessageReceived(gift, isPusher: true);
        fleetGiftEffect.SetActive(gift is not null);
        messageButton.SetImageSprite(
            SpriteManager.GetSpriteByKey(gift is null ? "buttonMessage" : "ButtonMessageHighlight"),
            imageType: ImageMode.Sliced
        );
        MessageIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(gift is null ? "iconMessage" : "RewardBoxSmall"),
            imageType: gift is null ? ImageMode.Sliced : ImageMode.Simple
        );
    }

    public void NewMessageReceived(VWMessage message, bool isPusher)
    {
        if (!isPusher)
            return;
        if (message.ActivityType == ActivityType.Gift)
            RefreshGiftMessageUI(true);
        if (message.ActivityType == ActivityType.Reward)
            UpdateInboxMessageAvailable();
        else if (message is { MessageType: MessageType.Alliance, ActivityType: ActivityType.AllianceAnnouncement })
            UpdateAnnouncementMessageAvailable();
        else if (message.MessageType == MessageType.Private)
            UpdatePrivateMessageAvailable();
    }

    private static void ShowCount(SceneObject badge, TextLabel text, int count)
    {
        badge.SetActive(count > 0);
        text.Text = $"{count}";
    }

    /// <summary>The frame's width inside the edge of the captain's slot.</summary>
    private const float SlotBorder = 2;

    private void InitializePlayerInfo()
    {
        raceIcon.SetImageSprite(User.IconSprite, nativeSize: true);
        raceIcon.ShrinkIntoPlace(inset: SlotBorder);
        SpriteManager
            .GetSpriteByKey("notificationBadge")
            .SetSpriteToImages(
                nativeSize: false,
                ImageMode.Sliced,
                isBar: false,
                availableAchievementsIcon,
                newMessagesIcon
            );
        messageButton.SetActive(!Configuration.ShouldHideChat);
        UpdateInfoPanel();
        UpdateCompletedAchievements();
        RefreshGiftMessageUI(true);
        playerRankingText.Text = "Rank: Updating...".Translate();
        if (UserManager.PlayerRankingsUpdated)
            UpdatePlayerRankings();
        else
            RequestRankings();
    }

    private void RequestRankings()
    {
        rankingWanted = false;
        rankingUpdateHandler?.Invalidate();
        UserManager.Instance.GetPlayerRankings(
            rankingUpdateHandler = new(SceneObject, (_, _, _, _) => UpdatePlayerRankings())
        );
    }

    /// <summary>A reply without a rank, a failure among them, is followed by another request, at a slowing pace.</summary>
    private void UpdatePlayerRankings()
    {
        if (!playerRankingText.Exists())
            return;
        if (User.UserRanking > 0)
        {
            playerRankingText.Text = UserManager.Instance.GetPlayerRankingText();
            return;
        }
        rankingWanted = true;
        if (IsActiveAndEnabled)
            RunAfter(RankingRetryDelays[Math.Min(rankingRetries++, RankingRetryDelays.Length - 1)], AskAgainForRank);
    }

    private void AskAgainForRank()
    {
        if (rankingWanted)
            RequestRankings();
    }

    private VWRDownloadCompletionHandler OnFetched(string source, Action take) =>
        new(
            SceneObject,
            (message, success, _, _) =>
            {
                if (!success)
                {
                    VWRDebug.Log($"{source}: {message}");
                    return;
                }
                take();
                RefreshNewAvailableMessageUI();
            }
        );

    private void StartListening()
    {
        AllianceManager.Instance.leaveAllianceDelegate += UpdateInfoPanel;
        AllianceManager.Instance.joinedAllianceDelegate += UpdateInfoPanel;
        MessageManager.SafeRegisterNewMessageDelegate(NewMessageReceived);
        FriendsChatTab.friendChatTabUpdate += UpdatePrivateMessageAvailable;
        UpdateInboxMessageAvailable();
        UpdatePrivateMessageAvailable();
        UpdateAnnouncementMessageAvailable();
        // The ship may have been upgraded, or a fleet joined, while the map was away.
        if (!firstLoad)
            UpdateInfoPanel();
    }

    private void StopListening()
    {
        if (AllianceManager.HasInstance)
        {
            AllianceManager.Instance.leaveAllianceDelegate -= UpdateInfoPanel;
            AllianceManager.Instance.joinedAllianceDelegate -= UpdateInfoPanel;
        }
        MessageManager.newMessageDelegate -= NewMessageReceived;
        FriendsChatTab.friendChatTabUpdate -= UpdatePrivateMessageAvailable;
    }
}
