/*
 * Fills the achievements tab of the ladder window and keeps its rows in step with
 * AchievementManager. Opening the tab builds the rows while achievementsUpdated is false, then
 * asks for a sync check whose answer redraws a single row. A successful collect rebuilds the list
 * from what the manager holds, while a failed one empties it and downloads again. That download
 * may end on another tab, so its handler either rebuilds at once or leaves the work to the next
 * opening.
 */
namespace Voidwright.Game;

// The achievements tab.
public sealed partial class LadderMenuPanel
{
    /// <summary>
    /// Rows now in the list, keyed by achievement id. ClearAchievementRows destroys exactly what is
    /// held here, so a row created without being entered would stay on screen.
    /// </summary>
    private readonly Dictionary<int, AchievementsMenuItem> loadedAchievementItems = [];

    [Wired]
    private Button achievementsTabButton = null!;

    [Wired]
    private SceneObject achievementsPanel = null!;

    [Wired]
    private Transform achievementList = null!;

    /// <summary>
    /// True once the rows were built from the manager's data. A reload sets it back to false, which
    /// is what makes the next opening or the end of the download build them again.
    /// </summary>
    private bool achievementsUpdated;
    /// <summary>
    /// Set when a reload began while another tab was open, so that the end of the download knows it
    /// has a loading panel to hide.
    /// </summary>
    private bool waitingForAchievements;

    /// <summary>
    /// Without a design an achievement is not listed. With a goal of 10, progress of 10 is enough
    /// by itself, while at 9 the guide must say that it can be achieved.
    /// </summary>
    private static bool IsListed(VWAchievement achievement) =>
        achievement.AchievementDesign is { } design
        && (GuideController.Instance.CanAchieveGuide(design) || achievement.ProgressValue >= design.AchievementGoal);

    private void ShowAchievements()
    {
        ShowTabPanel(LadderMenuTab.Achievements, achievementsTabButton, achievementsPanel);
        if (!achievementsUpdated)
            UpdateAchievements();
        AchievementManager.Instance.CheckSync(new(SceneObject, AchievementSynced));
    }

    private void AchievementSynced(AchievementSyncAction? result)
    {
        if (result?.serverMessage is { } error)
            VWRDebug.Log($"AchievementsDownloaded --check sync return : {error.Message}");
        else if (result is not null)
            UpdateAchievementItem(result.achievementId);
    }

    private void UpdateAchievements()
    {
        // Rows keep this method as their refreshAction, so a call can come after the panel is
        // gone.
        if (!this.Exists())
            return;
        achievementsUpdated = true;
        UpdateCompletedAchievementsOnTab();
        var achievements = AchievementManager.SortAchievementsByOrderIndex(
            AchievementManager.Instance.GetAvailableAchievements(),
            sortByCompletion: true
        );
        ClearAchievementRows();
        // Counts the achievements before the IsListed filter: the loading panel stands for a
        // manager with nothing to give, not for a list in which nothing qualifies.
        loadingPanel.SetActive(achievements.Count == 0 && currentTab == LadderMenuTab.Achievements);
        foreach (var achievement in achievements.Where(IsListed))
        {
            var row = Templates.Of<AchievementsMenuItem>().Create(achievementList);
            row.refreshAction = UpdateAchievements;
            row.AchievementCollectedDelegate += AchievementCollected;
            row.UpdateUI(achievement);
            loadedAchievementItems[achievement.AchievementId] = row;
        }
    }

    private void ClearAchievementRows()
    {
        // Taken out at once, since a new row asks whether it is the list's first.
        foreach (var row in loadedAchievementItems.Values)
        {
            row.SetActive(false);
            row.Transform.SetParent(Transform);
            row.DestroyObject();
        }
        loadedAchievementItems.Clear();
    }

    private void UpdateAchievementItem(int achievementId)
    {
        if (!loadedAchievementItems.TryGetValue(achievementId, out var row))
            return;
        var achievement = AchievementManager.Instance.GetAchievementById(achievementId);
        // Moves a collected row to the bottom without rebuilding the others.
        if (achievement.Collected)
            row.Transform.SetAsLastSibling();
        row.UpdateUI(achievement);
    }

    private void AchievementCollected(bool success)
    {
        if (success)
            RefreshAchievements();
        else
            ClearAndRedownloadAchievements();
    }

    private void RefreshAchievements()
    {
        UpdateAchievements();
        if (MainSceneUIManager.Instance.OrNull() is not { } hud)
            return;
        hud.UpdateCompletedAchievements();
        ResourcePanel.UpdateAllResourcePanels();
    }

    /// <summary>After a failed collect: the list is dropped and read again from the server.</summary>
    internal void ClearAndRedownloadAchievements()
    {
        ClearAchievementRows();
        achievementsUpdated = false;
        // Seen from another tab, the tab stays shut until its list is back.
        waitingForAchievements = currentTab != LadderMenuTab.Achievements;
        if (waitingForAchievements)
        {
            loadingPanel.SetActive(true);
            achievementsTabButton.Interactable = false;
        }
        DownloadAchievements();
    }

    private void DownloadAchievements() =>
        AchievementManager.Instance.DownloadAchievements(
            new(SceneObject, (_, success, _, _) => AchievementsDownloaded(success))
        );

    private void AchievementsDownloaded(bool success)
    {
        if (!success)
        {
            // Nothing below runs until a download succeeds, so a shut tab button stays shut
            // through the retries.
            DownloadAchievements();
            return;
        }
        // The wait shown for the reload ends with it.
        if (waitingForAchievements)
            loadingPanel.SetActive(false);
        waitingForAchievements = false;
        UpdateNotificationBadge();
        // Goes by the tab open now, not the one open when the reload began. From another tab the
        // button is merely freed, and ShowAchievements builds the rows because achievementsUpdated
        // is still false.
        if (currentTab != LadderMenuTab.Achievements)
            achievementsTabButton.Interactable = true;
        else if (!achievementsUpdated)
            UpdateAchievements();
    }
}
