/*
 * Runs the ladder window: opens it on defaultTab, switches tabs and keeps the two badges current.
 * ShowMenu and the click handlers meet in OpenTab, which picks the method for the tab;
 * ShowTabPanel is the step that clears the previous choice and marks the new one. Achievement and
 * battle events are followed only while the window is enabled, whereas task events stay subscribed
 * from the first visit to the objectives tab until the window is destroyed.
 */
namespace Voidwright.Game;

/// <summary>The window of the player's standing: battle log, leaderboards, objectives, achievements and collectibles.</summary>
public sealed partial class LadderMenuPanel : MenuPanel
{
    /// <summary>The tab that the next window opens on.</summary>
    public static LadderMenuTab defaultTab;
    /// <summary>
    /// Written by ShowTabPanel and static like defaultTab, so both outlast a single window.
    /// </summary>
    public static LadderMenuTab currentTab;

    private readonly List<Button> tabButtons = [];
    private readonly List<SceneObject> tabPanels = [];

    [Wired]
    private SceneObject loadingPanel = null!;

    [Wired]
    private SceneObject achievementsBadge = null!;

    [Wired]
    private TextLabel achievementsBadgeText = null!;

    [Wired]
    private SceneObject starlogBadge = null!;

    [Wired]
    private TextLabel starlogBadgeText = null!;

    /// <summary>
    /// Static values survive a runtime reset unless something clears them. A static constructor
    /// runs once, so the handler is added once however many windows are created.
    /// </summary>
    static LadderMenuPanel() =>
        Runtime.Resetting += () => (defaultTab, currentTab) = (LadderMenuTab.Starlog, LadderMenuTab.Starlog);

    public override void ShowMenu()
    {
        base.ShowMenu();
        achievementsTabButton.SetActive(!UserManager.stationLogin);
        collectiblesTabButton.SetActive(!UserManager.stationLogin);
        DownloadLeaderboards();
        UpdateNotificationBadge();
        if (SettingsManager.Instance.settings.TaskDesignVersion < 1)
            tasksTabButton.SetActive(false);
        else
            DownloadTaskDesigns();
        // Opens the tab without a click, hence without the sounds of TabClicked and SubTabClicked.
        OpenTab(defaultTab);

        var now = SharedManager.CurrentTime();
        // The invariant culture gives the English month name whatever the device's language, so
        // Translate gets a stable key: in March it is asked for "March".
        monthlyTitleText.Text = $"{now.ToString("MMMM", CultureInfo.InvariantCulture).Translate()}:";
        annualTitleText.Text = $"{now.Year}:";
    }

    public override void CloseMenu()
    {
        base.CloseMenu();
        // Closing the window ends only a guide of this type; one of another type goes on.
        if (GuideController.Instance.GetCurrentGuideType() == GuideType.StartGuide)
            GuideController.Instance.EndGuide();
        // OnDestroyed does this too, which covers a window destroyed without being closed.
        StopAskingForRanking();
        TopAlliancesMenuItemBase.syncRoot = false;
    }

    public void TabClicked(LadderMenuTab tab)
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        OpenTab(tab);
    }

    public void SubTabClicked(LadderMenuTab tab)
    {
        LadderMenus.PlayClick();
        OpenTab(tab);
    }

    public void OpenTab(LadderMenuTab tab)
    {
        switch (tab)
        {
            case LadderMenuTab.Starlog:
                ShowStarlog();
                break;
            case LadderMenuTab.Tasks:
                ShowTasks();
                break;
            case LadderMenuTab.Achievements:
                ShowAchievements();
                // Completed on opening the tab by whatever route, so a window that starts on
                // achievements counts as well as a click.
                TutorialManager.Instance.StepComplete((int)TutorialStep.SelectAchievementLabel);
                break;
            case LadderMenuTab.CrewCategory:
                ShowCrewCategory();
                break;
            case LadderMenuTab.CollectionsCategory:
                ShowCollectionCategory();
                break;
            case LadderMenuTab.BadgesCategory:
                ShowBadgesCategory();
                break;
            case LadderMenuTab.SkinsCategory:
                ShowSkinsCategory();
                break;
            // The leaderboard tabs are recognised by their buttons in the dictionary, so the view
            // decides which ones exist. A tab that matches no case is ignored and the current page
            // stays.
            case var _ when leaderboardButtons.ContainsKey(tab):
                ShowLeaderboard(tab);
                break;
        }
    }

    public void BrowseAlliance(VWAlliance alliance) => LadderMenus.OpenFleet(alliance);

    public void OpenNewsMenu() => GameController.CurrentUIManager?.OpenMenuPanel("AnnouncementsMenuPanel");

    public void UpdateNotificationBadge()
    {
        // Also runs as an event handler, so it may be called when the window no longer exists.
        if (!this.Exists())
            return;
        GameController.CurrentUIManager?.UpdateUI();
        UpdateCompletedAchievementsOnTab();
        UpdateUnseenStarlogBattlesOnTab();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        leaderboardList.Source = this;
    }

    protected override void OnEnabled()
    {
        // Paired with OnDisabled, so a window that is disabled and enabled again is not subscribed
        // twice.
        AchievementManager.Instance.OnAchievementUpdate += UpdateNotificationBadge;
        BattleManager.Instance.PvPBattlesUpdateDel += BattleUpdated;
    }

    protected override void OnDisabled()
    {
        // The manager can be gone before the window is; there is then nothing left to unsubscribe
        // from.
        if (AchievementManager.HasInstance)
            AchievementManager.Instance.OnAchievementUpdate -= UpdateNotificationBadge;
        if (BattleManager.HasInstance)
            BattleManager.Instance.PvPBattlesUpdateDel -= BattleUpdated;
    }

    protected override void OnDestroyed()
    {
        // Done here and not in OnDisabled because ShowTasks registers only once: after being
        // disabled and enabled again, the window would otherwise get no more task updates.
        DeregisterTaskDelegates();
        StopAskingForRanking();
        leaderboardList.Source = null;
    }

    /// <summary>
    /// The culture is fixed so that the stored text can be read back after the device's language
    /// has changed.
    /// </summary>
    private static void StoreLastSeenDate(string key)
    {
        StoredSettings.SetString(key, SharedManager.CurrentTime().ToString(CultureInfo.InvariantCulture));
        StoredSettingsHelper.Save();
    }

    /// <summary>
    /// A count of 3 shows the badge with "3"; a count of 0 hides it, and the "0" written to it is
    /// not seen.
    /// </summary>
    private static void ShowCount(SceneObject badge, TextLabel text, int count)
    {
        badge.SetActive(count > 0);
        text.Text = $"{count}";
    }

    private void UpdateCompletedAchievementsOnTab() =>
        ShowCount(
            achievementsBadge,
            achievementsBadgeText,
            AchievementManager.Instance.GetNumberOfCollectableAchievements()
        );

    private void UpdateUnseenStarlogBattlesOnTab() =>
        ShowCount(starlogBadge, starlogBadgeText, BattleManager.Instance.GetUnseenStarlogBattles().Count);

    private void HideAllTabPanels()
    {
        tabPanels.ForEach(SharedManager.HidePanel);
        tabButtons.ForEach(button => button.Interactable = true);
        loadingPanel.SetActive(false);
    }

    /// <summary>
    /// The reset must come first. Run afterwards, it would hide the new panel and enable its button
    /// again, which is kept disabled to mark the open tab.
    /// </summary>
    private void ShowTabPanel(LadderMenuTab tab, Button tabButton, SceneObject panel)
    {
        HideAllTabPanels();
        currentTab = tab;
        tabButton.Interactable = false;
        panel.SetActive(true);
        SharedManager.ShowPanel(panel);
    }
}
