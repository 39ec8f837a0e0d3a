/*
 * Presents the month's tournament as a phase timeline with tabs for rules and prizes, and a third
 * tab that leads to the shop. ShowMenu gathers the pictures to download, and the content stays
 * hidden behind the loading text until AssetDownloadFinished leads to ShowContent. In the last
 * phase the alliance leaderboards are fetched in between, and the window then opens on the prizes
 * instead of the rules. Apart from this flow, each fixed step moves the arrow and renews the
 * countdown to the month's end.
 */
namespace Voidwright.Game;

/// <summary>The monthly tournament's information window: where the month stands, the rules, and every division's prizes.</summary>
public sealed partial class DivisionTournamentMenuPanel : MenuPanel
{
    public const float sidePadding = 50;
    public const float elementPadding = 4;

    private const int ParallelDownloads = 20;
    private const int LeaderboardSize = 100;
    /// <summary>
    /// These numbers index tabButtons and tabPanels, so they must match the order in which the view
    /// adds its tabs and pages. The shop has a button but no page, so ShopTab must not be passed to
    /// Open.
    /// </summary>
    private const int RulesTab = 0;
    private const int RewardsTab = 1;
    private const int ShopTab = 2;

    /// <summary>
    /// The scene object of the first panel created, held until that panel is destroyed or the
    /// runtime resets. OnCreated uses it to recognise a further panel.
    /// </summary>
    private static SceneObject? singletonObject;

    private readonly List<Button> tabButtons = [];
    private readonly List<SceneObject> tabPanels = [];
    private readonly List<TextLabel> phaseLabels = [];

    [Wired]
    private VWRUniFont phaseFont = null!;

    [Wired]
    private SceneObject tournamentContent = null!;

    [Wired]
    private TextLabel loadingText = null!;

    [Wired]
    private Transform phaseTimelineContainer = null!;

    [Wired]
    private Transform phaseArrow = null!;

    [Wired]
    private TextLabel phaseArrowText = null!;

    [Wired]
    private TextLabel shopTabLabel = null!;

    [Wired]
    private TextLabel rulesText = null!;

    [Wired]
    private Image rulesImage = null!;

    [Wired]
    private Transform rewardList = null!;

    /// <summary>Lines the prizes up along the list, each as tall as the list.</summary>
    private AutoHorizontalLayoutGroup rewardLayout = null!;

    [Wired]
    private SceneObject verticalSeparator = null!;

    private Template rewardCellTemplate = null!;

    static DivisionTournamentMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    private static Setting Settings => SettingsManager.Instance.settings;

    public override void ShowMenu()
    {
        base.ShowMenu();
        shopTabLabel.Text = $"{UserManager.Instance.user.Points}";
        foreach (var label in phaseLabels)
            label.Text = label.Text.Translate();
        // Clearing the list first keeps the labels from being entered twice when the window is
        // shown again. The refresh comes after translation because the shared size depends on the
        // final texts.
        phaseFont.uniTextList.Clear();
        phaseFont.uniTextList.AddRange(phaseLabels);
        phaseFont.RefreshUniFont();
        var files = new HashSet<int>();
        foreach (var division in TournamentManager.Instance.GetDivisionDesignDictionary().Values)
            AssetDownloadHelper.ExtractFileIds(files, division);
        // An id of 0 means that no tournament picture is set; ShowTab hides the image by the same
        // test.
        if (
            Settings.TournamentSpriteId != 0
            && SpriteManager.Instance.GetSpriteById(Settings.TournamentSpriteId) is { } sprite
        )
            AssetDownloadHelper.ExtractFileIds(files, sprite);
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            new VWRTypedActionCompletionHandler<bool>(SceneObject, _ => AssetDownloadFinished())
        );
    }

    public void AssetDownloadFinished()
    {
        // Only the last phase waits for the leaderboards, from place 0 and up to 100 entries,
        // before anything is shown.
        if (!TournamentManager.Instance.IsLastTournamentPhase())
        {
            ShowContent();
            return;
        }
        AllianceManager.Instance.DownloadAllianceLeaderboards(
            0,
            LeaderboardSize,
            new QuillEngine.CompletionHandler(SceneObject, ShowContent)
        );
    }

    public void TabClicked(int tabIndex)
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        ShowTab(tabIndex);
    }

    /// <summary>
    /// Resets all tabs and pages before opening one, so that a single page is visible at a time.
    /// Unlike TabClicked it plays no sound, which lets ShowContent choose the first tab silently.
    /// </summary>
    public void ShowTab(int tabIndex)
    {
        tabButtons.ForEach(button => button.Interactable = true);
        tabPanels.ForEach(panel => panel.SetActive(false));
        switch (tabIndex)
        {
            case RulesTab:
                Open(RulesTab);
                rulesText.Text = SettingsManager.Instance.liveOps.TournamentNews ?? "";
                rulesImage.SetActive(Settings.TournamentSpriteId != 0);
                if (Settings.TournamentSpriteId != 0)
                {
                    SharedManager.SetSpriteKey(
                        rulesImage.SceneObject,
                        SpriteManager.Instance.GetSpriteById(Settings.TournamentSpriteId)?.SpriteKey
                    );
                    rulesImage.KeepsAspect = true;
                }
                break;
            case RewardsTab:
                Open(RewardsTab);
                UpdateRewardUI();
                break;
            case ShopTab:
                // The shop is a window of its own, opened from the callback passed to CloseMenu.
                // No manager means that nothing opens.
                CloseMenu(() => GameController.CurrentUIManager?.OpenMenuPanel("TournamentRewardShopMenuPanel"));
                break;
        }
    }

    /// <summary>Individual divisions first in the table's order, then the separator, then the fleets' by rank.</summary>
    public void UpdateRewardUI()
    {
        // The cells of the last filling go at the frame's end, and until then take no room in the row.
        foreach (var old in rewardList.Children.Where(child => child.SceneObject.Tag != SharedManager.KeepTag))
            old.SetActive(false);
        SharedManager.DestroyAllChildObjects(rewardList);
        var divisions = TournamentManager.Instance.GetDivisionDesignDictionary().Values.ToList();
        foreach (var division in divisions.Where(division => division.DivisionType == DivisionType.Individual))
            AddCell(division);
        // The separator carries KeepTag and is reused on each filling. Moving it to the end here,
        // between the two loops, places it after the individual cells and before the fleet cells.
        verticalSeparator.Transform.SetAsLastSibling();
        foreach (
            var division in divisions
                .Where(division => division.DivisionType != DivisionType.Individual)
                .OrderBy(division => division.MinRank)
        )
            AddCell(division);
        rewardLayout.UpdateLayout();
    }

    /// <summary>Where the arrow stands on the four phases of the month, in units of the timeline.</summary>
    public static float ArrowPosition(DateTime now, int finalDuration, TournamentPhase phase, float timelineWidth)
    {
        var monthStart = new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind);
        // The cast applies to the seconds, and the integer division then yields whole days.
        var monthDays = (int)(monthStart.AddMonths(1) - monthStart).TotalSeconds / 86400;
        // A duration of 0 falls back to 7 days, which also keeps the last phase's length from
        // being a zero divisor.
        var finals = finalDuration == 0 ? 7 : finalDuration;
        var elapsed = Math.Max(1, (int)(now - monthStart).TotalSeconds / 86400);
        // Drafting and qualifying take 7 days each, and the preseason gets what the finals leave:
        // 30 - 14 - 7 = 9 days. Should nothing be left, Math.Max above the division keeps the
        // length at 1.
        var preseason = monthDays - 14 - finals;
        var (into, length) = phase switch
        {
            TournamentPhase.Preseason => (elapsed, Math.Max(1, preseason)),
            TournamentPhase.Drafting => (elapsed - preseason, 7),
            TournamentPhase.Qualify => (elapsed - preseason - 7, 7),
            _ => (elapsed - preseason - 14, finals),
        };
        // Each phase gets a quarter of the width inside the padding, however many days it lasts.
        // At width 500 a quarter is 100; with 11 days elapsed, a preseason of 9 and a phase
        // numbered 2, the arrow is 2/7 into the second quarter: 100 * (1 + 2/7) + 50 + 2, about
        // 180.6.
        var segment = (timelineWidth - 2 * sidePadding) * 0.25f;
        return segment * ((int)phase - 1 + (float)into / length) + sidePadding + elementPadding / 2;
    }

    public void UpdatePhaseArrow()
    {
        var now = SharedManager.CurrentTime();
        var position = phaseArrow.AnchoredPosition;
        phaseArrow.AnchoredPosition = position with
        {
            X = ArrowPosition(
                now,
                Settings.TournamentFinalDuration,
                TournamentManager.Instance.CalculateCurrentPhase(),
                phaseTimelineContainer.Width
            ),
        };
        // The countdown aims at the first midnight of the next month; AddMonths carries December
        // over into the next year.
        var monthEnd = new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind).AddMonths(1);
        phaseArrowText.Text = SharedManager.ConvertTimeToString(
            (int)(monthEnd - now).TotalSeconds,
            TimeFormat.Suffix,
            showSeconds: false
        );
    }

    /// <summary>
    /// A further panel created while the first exists returns before any set-up, the base class's
    /// included.
    /// </summary>
    protected override void OnCreated()
    {
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        titleText.Text = titleText.Text.Translate();
        loadingText.Text = $"{"Loading".Translate()}...";
        base.OnCreated();
    }

    /// <summary>
    /// Only the panel that holds the reference clears it, so destroying a further panel leaves the
    /// first one registered.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (singletonObject == SceneObject)
            singletonObject = null;
    }

    protected override void OnFixedStep() => UpdatePhaseArrow();

    /// <summary>
    /// Runs from download callbacks, which can arrive after the window has been destroyed, hence
    /// the check before anything is touched.
    /// </summary>
    private void ShowContent()
    {
        if (!this.Exists())
            return;
        tournamentContent.SetActive(true);
        loadingText.SetActive(false);
        ShowTab(TournamentManager.Instance.IsLastTournamentPhase() ? RewardsTab : RulesTab);
    }

    /// <summary>
    /// The open tab's button is made unclickable, which marks it as current; ShowTab enables the
    /// buttons again before each change.
    /// </summary>
    private void Open(int tab)
    {
        tabPanels[tab].SetActive(true);
        tabButtons[tab].Interactable = false;
    }

    private void AddCell(DivisionDesign division)
    {
        var cell = rewardCellTemplate.Create<TournamentInfoMenuRewardCell>(rewardList);
        cell.divisionDesignModel = division;
        HangFromTopLeft(cell.Transform);
    }

    /// <summary>
    /// With both anchors on the same corner the cell keeps its own size instead of stretching with
    /// its parent.
    /// </summary>
    private static void HangFromTopLeft(Transform cell) => (cell.AnchorMin, cell.AnchorMax) = (new(0, 1), new(0, 1));
}
