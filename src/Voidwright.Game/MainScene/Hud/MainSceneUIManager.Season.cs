/*
 * Decides whether the season key stands in the top row, introduces a new season and leads from the
 * key to the battle pass window. CheckActiveBattlePass lays out the key and the manual beside it,
 * both resting on what OpenSeason allows. A press runs from HeadquartersButtonClicked through
 * OpenHeadquarters, which locks the key, to a download whose callback unlocks it and opens the
 * window only on success. The two announcers at the end are made on first demand, kept in fields
 * and given the same flash layer as their container.
 */
namespace Voidwright.Game;

// The way into the season pass, and the announcers of finished tasks and changes of league.
public sealed partial class MainSceneUIManager
{
    private const float ManualBesideSeasonX = -92;
    private const float ManualAloneX = -55;

    [Wired]
    private Button headquartersButton = null!;

    [Wired]
    private TextField bpAdminSeasonDesignInputField = null!;

    [Wired]
    private SceneObject xinshoushouceButton = null!;

    [Wired]
    private BPFirstTimeController bpFirstTimeController = null!;

    [Wired]
    private SceneObject flashPanelLayer = null!;

    [Wired]
    private LeaguePlayerInfo leaguePlayerInfo = null!;

    [Wired]
    private Bloom postProcessingSceneObject = null!;

    private FlashPanelController? flashPanelController;
    private LeagueLevelUpController? leagueLevelUpController;

    /// <summary>
    /// Null below the season's ship level as well as when no season runs, so callers need only one
    /// check for both.
    /// </summary>
    private static SeasonDesign? OpenSeason =>
        ShipLevel >= Constant.MinShipLevelForSeason ? SeasonManager.Instance.CurrentActiveSeasonDesign : null;

    public void CheckActiveBattlePass()
    {
        var isActive = !UserManager.stationLogin && OpenSeason is not null;
        var manual = xinshoushouceButton.Transform;
        // Without a season key the manual moves from -92 to -55, the very place where the season
        // key is otherwise built, so the row has no gap.
        manual.LocalPosition = manual.LocalPosition with { X = isActive ? ManualBesideSeasonX : ManualAloneX };
        manual.SetActive(ActivityConfigManager.Instance.GetIsTutorial());
        headquartersButton.SetActive(isActive);
        bpAdminSeasonDesignInputField.SetActive(User.IsAdmin);

        var group = headquartersButton.SceneObject.RequireComponent<CanvasGroup>();
        // Both paths start from a transparent key: it fades in at once, or only when the
        // first-time introduction calls back at its end.
        group.Alpha = 0;
        var needsIntroduction = isActive && !BPFirstTimeController.HasActive;
        if (needsIntroduction)
        {
            bpFirstTimeController.battlePassButtonRef = headquartersButton.SceneObject;
            bpFirstTimeController.OnAnimationFinish = FadeIn;
        }
        else
        {
            FadeIn();
        }
        // Activated last, so that the introduction already holds its key and its callback when it
        // starts.
        bpFirstTimeController.SetActive(needsIntroduction);

        void FadeIn() => Tweens.Fade(group, 1, FadeSeconds);
    }

    public void CheckSeasonDesign()
    {
        if (HasUnseenSeason)
            ShowSeasonInfoPanel();
    }

    /// <summary>
    /// With nothing stored the last seen id reads as 0, so a season with any other id counts as
    /// unseen.
    /// </summary>
    private static bool HasUnseenSeason =>
        !TutorialManager.tutorialing
        && OpenSeason is { } season
        && season.SeasonDesignId != StoredSettings.GetInt("LastSeenSeasonDesignId", 0);

    public void ShowSeasonInfoPanel()
    {
        // Set before the window opens. Closing the introduction then acts as a press of the season
        // key, with the same condition on the stored first-time mark.
        BPIntroMenuPanel.closeAction = HeadquartersButtonClicked;
        MenuPanelController.OpenMenuPanel("BattlePass/BPIntroMenuPanel", MenuParent);
    }

    public void HeadquartersButtonClicked()
    {
        // Until the first-time introduction has left its mark in the settings, a press does
        // nothing.
        if (!StoredSettings.HasKey(BPFirstTimeController.BP_FirstTime_Intro))
            return;
        Report(FunnelStep.HeadquartersButton);
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        // A typed "12" overrides the season with 12 and "abc" with 0, while a blank field leaves
        // the override as it was.
        if (bpAdminSeasonDesignInputField.Text is var typed && !string.IsNullOrWhiteSpace(typed))
            SeasonManager.SeasonDesignIdOverride = int.TryParse(typed, CultureInfo.InvariantCulture, out var seasonId)
                ? seasonId
                : 0;
        OpenHeadquarters();
    }

    public void OpenHeadquarters()
    {
        // Locked until BattlePassAssetsLoaded runs, so that a second tap cannot start another
        // download.
        headquartersButton.Interactable = false;
        DownloadBattlePassAssets();
    }

    public void EnablePostProcessingEffect(bool enable) => postProcessingSceneObject.SetActive(enable);

    public void UpdateHeadquartersCounterText() =>
        headquartersButton.SceneObject.RequireComponent<BPHeadquartersButton>().UpdateCollectibleCounter();

    public void BattlePassProgressUpdate() => GameController.ShowSeasonProgress(this);

    public void UpdateTopRightLeaguePlayerInfoRankChanged(VWLeague league, bool isUp) =>
        leaguePlayerInfo.UpdateUI(league, isUp);

    private void DownloadBattlePassAssets()
    {
        // A set, so a file that both the category and the season name is requested once.
        HashSet<int> files = [];
        AssetDownloadHelper.ExtractFileIds(files, FileDownloadCategory.BattlePass);
        AssetDownloadHelper.ExtractFileIds(files, SeasonManager.Instance.CurrentActiveSeasonDesign);
        AlertController.StartAssetDownload(files, ParallelDownloads, null, BattlePassAssetsLoaded);
    }

    private void BattlePassAssetsLoaded(bool success)
    {
        // Unlocked whatever the outcome, so a failed download can be tried again. The HUD may be
        // gone by the time the callback comes, hence the check before opening a window.
        headquartersButton.Interactable = true;
        if (success && this.Exists())
            OpenBattlePassUI();
    }

    // The buttons are locked only once there is a window whose closing unlocks them.
    private void OpenBattlePassUI() =>
        OpenMenuPanel(
            "BattlePass/BattlePassUI",
            menu =>
            {
                var (window, buttons) = (
                    menu.RequireComponent<BPPanelController>(),
                    topRightUIFrame.RequireComponent<CanvasGroup>()
                );
                buttons.Interactable = false;
                window.BloomController = postProcessingSceneObject;
                window.closeAction = () => buttons.Interactable = true;
                EnablePostProcessingEffect(true);
            }
        );

    private void CreateFlashPanelController() =>
        flashPanelController ??= AddBeside(new FlashPanelController { Container = flashPanelLayer.Transform });

    private void CreateLeagueLevelUpController() =>
        leagueLevelUpController ??= AddBeside(new LeagueLevelUpController { Container = flashPanelLayer.Transform });

    /// <summary>
    /// Puts the component on a new object named after its type, under this object's parent, so it
    /// is a sibling and not a child of the HUD.
    /// </summary>
    private T AddBeside<T>(T component)
        where T : Component => new SceneObject(typeof(T).Name, Transform.Parent).AddComponent(component);
}
