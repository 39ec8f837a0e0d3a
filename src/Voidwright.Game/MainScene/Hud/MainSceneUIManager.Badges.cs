/*
 * Keeps the HUD's badges in step with what waits for the player. The three message counts are
 * fetched separately, and Recounting stores each one on success and then redraws their shared
 * total. A pushed message does not add to a count but has the matching one fetched again. The
 * achievement, task and shop badges are counted on the spot from what the managers hold. The task
 * notice also remembers its state in a field, so that RestoreNewTasksPanel can bring it back.
 */
namespace Voidwright.Game;

// The counts on the HUD's buttons: messages, achievements, tasks and rooms to buy.
public sealed partial class MainSceneUIManager
{
    /// <summary>With more than this in the inbox, the badge ends in a plus.</summary>
    private const int ExactInboxCount = 25;
    private const float NewTasksNoticeSeconds = 10;

    /// <summary>
    /// Only rooms in these categories add to the shop's badge.
    /// </summary>
    private static readonly CategoryType[] ShopCategories =
    [
        CategoryType.Weapon,
        CategoryType.Superweapon,
        CategoryType.Defence,
        CategoryType.Support,
        CategoryType.Resources,
    ];

    [Wired]
    private Image messageIcon = null!;

    [Wired]
    private SceneObject newMessagesIcon = null!;

    [Wired]
    private TextLabel newMessagesText = null!;

    [Wired]
    private SceneObject fleetGiftEffect = null!;

    [Wired]
    private MessageReceivedHelper stardateText = null!;

    [Wired]
    private Image trophyIcon = null!;

    [Wired]
    private SceneObject availableAchievementsIcon = null!;

    [Wired]
    private TextLabel availableAchievementsText = null!;

    [Wired]
    private Animator newTasksPanel = null!;

    [Wired]
    private TextLabel newTasksAmountText = null!;

    [Wired]
    private SceneObject shopAvailablePurchasesIcon = null!;

    [Wired]
    private TextLabel shopAvailablePurchasesText = null!;

    /// <summary>The new-tasks notice is up. Its animator forgets that whenever the galaxy map has hidden the HUD.</summary>
    private bool newTasksNoticeShown;

    /// <summary>
    /// Each of the three holds the result of its last successful fetch and starts at 0, so the
    /// total may mix newer and older counts.
    /// </summary>
    private int availableInboxMessageCount;
    private int availablePrivateMessageCount;
    private int availableAnnouncementMessagesCount;

    public Image MessageIcon => messageIcon;

    private static MessageManager Messages => MessageManager.Instance;

    public void UpdateInboxMessageAvailable() =>
        Messages.FetchInboxMessages(
            SceneObject,
            Recounting(() => availableInboxMessageCount = Messages.GetInboxMessages())
        );

    public void UpdatePrivateMessageAvailable() =>
        Messages.FetchPrivateMessages(
            SceneObject,
            Recounting(() => availablePrivateMessageCount = Messages.GetPrivateMessages())
        );

    /// <summary>
    /// The gift look is renewed here as well, once the announcements have been fetched, since a
    /// waiting fleet gift changes the message button.
    /// </summary>
    public void UpdateAnnouncementMessageAvailable() =>
        Messages.FetchAnnouncementMessages(
            SceneObject,
            Recounting(() =>
            {
                availableAnnouncementMessagesCount = Messages.GetAnnouncementMessages();
                RefreshGiftMessageUI(true);
            })
        );

    public void RefreshNewAvailableMessageUI()
    {
        var total = availableInboxMessageCount + availablePrivateMessageCount + availableAnnouncementMessagesCount;
        newMessagesIcon.SetActive(total > 0);
        // The plus depends on the inbox alone: 26 in the inbox with 3 others shows 29+, while 25
        // with 5 others shows 30.
        newMessagesText.Text = availableInboxMessageCount > ExactInboxCount ? $"{total}+" : $"{total}";
    }

    public void RefreshGiftMessageUI(bool enable)
    {
        // With enable false the gift is null without a search, which puts the button back to its
        // plain look even while a gift waits. ChatButtonClicked uses this when the chat is opened.
        var gift = enable && Messages.HasFleetGiftMessage(out var found) ? found : null;
        // The gift is announced in the text only while that text is active on screen; the effect
        // and the pictures change regardless.
        if (gift is not null && stardateText.SceneObject.IsActiveInHierarchy)
            stardateText.NewMessageReceived(gift, isPusher: true);
        fleetGiftEffect.SetActive(gift is not null);
        // Both pictures keep their sprites' own size; the key's frame is drawn at the key's size.
        var frame = SpriteManager.GetSpriteByKey(gift is null ? "buttonMessage" : "ButtonMessageHighlight");
        messageButton.SetImageSprite(frame, nativeSize: true, ImageMode.Sliced);
        var icon = SpriteManager.GetSpriteByKey(gift is null ? "iconMessage" : "RewardBoxSmall");
        messageIcon.SetImageSprite(icon, nativeSize: true, ImageMode.Sliced);
    }

    public void NewMessageReceived(VWMessage message, bool isPusher)
    {
        // Messages that were not pushed leave the counts alone.
        if (!isPusher)
            return;
        // Stands apart from the chain below, so a gift sent as a private message changes the
        // button and also has the private count fetched again.
        if (message.ActivityType == ActivityType.Gift)
            RefreshGiftMessageUI(true);

        if (message.ActivityType == ActivityType.Reward)
            UpdateInboxMessageAvailable();
        else if (message is { MessageType: MessageType.Alliance, ActivityType: ActivityType.AllianceAnnouncement })
            UpdateAnnouncementMessageAvailable();
        else if (message.MessageType == MessageType.Private)
            UpdatePrivateMessageAvailable();
    }

    /// <summary>
    /// During a station login the badge is left as it stands, neither recounted nor hidden.
    /// </summary>
    public void UpdateCompletedAchievements()
    {
        if (UserManager.stationLogin)
            return;
        var count =
            AchievementManager.Instance.GetNumberOfCollectableAchievements()
            + BattleManager.Instance.GetUnseenStarlogBattles().Count;
        ShowCount(availableAchievementsIcon, availableAchievementsText, count);
    }

    /// <summary>
    /// Looks at achievements alone, so unseen starlog battles raise the badge's count but do not
    /// punch the icon.
    /// </summary>
    public void CheckAchievementRewardsNotification()
    {
        if (!UserManager.stationLogin && AchievementManager.Instance.GetNumberOfCollectableAchievements() > 0)
            Punch(trophyIcon);
    }

    public void CheckNewTasksAmount()
    {
        var lastSeen = StoredDate("tasksLastSeenDate", ifAbsent: Configuration.OriginDate);
        // Counts tasks that became available strictly after the last look. Battle pass tasks and
        // tasks without a design are left out.
        var count = TaskManager
            .Instance.GetAvailableTasks()
            .Count(task => task.TaskDesign is { IsBattlePassTask: false } design && design.AvailableFrom > lastSeen);
        newTasksAmountText.Text = $"{count}";
        // Kept beside the animator's own flag, because the animator loses its state while the HUD
        // is hidden.
        newTasksNoticeShown = count > 0;
        // With new tasks the notice appears unfolded, and the timer below folds it after 10
        // seconds; with none, both flags go off and no timer starts.
        newTasksPanel.SetBool("isShown", count > 0);
        newTasksPanel.SetBool("slideOut", count > 0);
        if (count > 0)
            RunAfter(NewTasksNoticeSeconds, SlideInNewTasksPanel);
    }

    /// <summary>
    /// Only the unfolding ends here. The isShown flag stays on, so the folded notice remains until
    /// HideNewTasksPanel clears it.
    /// </summary>
    public void SlideInNewTasksPanel() => newTasksPanel.SetBool("slideOut", false);

    /// <summary>Shows the new-tasks notice again, folded, unless the tasks have been looked at since it came up.</summary>
    public void RestoreNewTasksPanel() => newTasksPanel.SetBool("isShown", newTasksNoticeShown);

    private void HideNewTasksPanel()
    {
        // The field has to be cleared along with the animator, or RestoreNewTasksPanel would show
        // the notice again.
        newTasksNoticeShown = false;
        newTasksPanel.SetBool("isShown", false);
    }

    public void UpdateShopAvailablePurchases()
    {
        // Without a ship the count is 0, which hides the badge.
        var count = PlayerShip is { } ship
            ? ShopCategories.Sum(category => RoomManager.Instance.GetNumberOfRoomsAvailableToPurchase(category, ship))
            : 0;
        ShowCount(shopAvailablePurchasesIcon, shopAvailablePurchasesText, count);
    }

    private static void ShowCount(SceneObject badge, TextLabel text, int count)
    {
        badge.SetActive(count > 0);
        text.Text = $"{count}";
    }

    /// <summary>A stored text that is no date counts as the earliest one.</summary>
    private static DateTime StoredDate(string key, DateTime ifAbsent) =>
        !StoredSettings.HasKey(key) ? ifAbsent
        : DateTime.TryParse(StoredSettings.GetString(key, ""), CultureInfo.InvariantCulture, out var date) ? date
        : DateTime.MinValue;

    /// <summary>
    /// The three requests are independent and may be answered in any order, as each reply redraws
    /// the total from whatever counts are known by then.
    /// </summary>
    private void UpdateMessageCounts()
    {
        UpdateInboxMessageAvailable();
        UpdatePrivateMessageAvailable();
        UpdateAnnouncementMessageAvailable();
    }

    /// <summary>A failed fetch leaves its count as it was.</summary>
    private VWRDownloadCompletionHandler Recounting(Action takeCount) =>
        new(
            SceneObject,
            (_, success, _, _) =>
            {
                if (!success)
                    return;
                // The count is stored before the redraw, which reads it from the field.
                takeCount();
                RefreshNewAvailableMessageUI();
            }
        );
}
