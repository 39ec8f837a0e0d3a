/*
 * Decides which page of the season pass window shows and keeps its tabs, title and points in step.
 * ShowMenu settles the starting page and the season's look, and may open the introduction on top.
 * Tab clicks pass through Clicked for the sound and end in Show, the one place where pages and
 * tabs are switched. The season is held in _seasonDesign, so the whole window speaks of the same
 * one.
 */
namespace Voidwright.Game;

/// <summary>
/// The season pass window: the reward track, the tasks and the prologue under tabs, with the season's points above.
/// The track's cards reach it through <see cref="instance"/> to block touches, show what was collected and flash the bloom.
/// </summary>
public sealed partial class BPPanelController : MenuPanel
{
    private const float FadeSeconds = 0.15f;
    /// <summary>
    /// Counted from the start of the collection to the start of the fade out, so the fades in are
    /// part of it.
    /// </summary>
    private const float RewardShownSeconds = 2;

    /// <summary>The window that is open, if any.</summary>
    public static BPPanelController? instance;

    /// <summary>
    /// Run by CloseMenu before the window closes, or by a newer window that takes this one's place.
    /// </summary>
    public Action? closeAction;

    /// <summary>The bloom of the scene's post-processing; given by the opener.</summary>
    public Bloom? BloomController;

    public SubPanelEnum defaultOpenPanel = SubPanelEnum.TimelinePanel;

    /// <summary>For an opener that cannot reach the window between its creation and its showing.</summary>
    internal static SubPanelEnum? nextOpenPanel;

    /// <summary>
    /// Each flash draws its peak and its threshold at random from these ranges.
    /// </summary>
    public (float Min, float Max) intensityRange = (25, 100);
    public (float Min, float Max) thresholdRange = (0.85f, 0.9f);
    public float fadeInDuration = 0.3f;
    public float fadeOutDuration = 0.5f;

    private Tween? curTween;
    private CanvasGroup rewardCollectPanelCanvasGroup = null!;
    private SeasonDesign? _seasonDesign;

    /// <summary>
    /// Static state would otherwise carry a window and a request over a runtime reset.
    /// </summary>
    static BPPanelController() => Runtime.Resetting += () => (instance, nextOpenPanel) = (null, null);

    public enum SubPanelEnum
    {
        TimelinePanel = 0,
        TaskPanel = 1,
    }

    /// <summary>
    /// Kept once found, so a season that changes while the window lives is not taken up; while
    /// there is none, each read asks again.
    /// </summary>
    public SeasonDesign? ActiveSeasonDesign => _seasonDesign ??= SeasonManager.Instance.CurrentActiveSeasonDesign;

    /// <summary>Which sub-panel shows now.</summary>
    public string ShownPanel =>
        bpCardPanel.IsActiveSelf ? "Timeline"
        : bpSubTaskPanel.IsActiveSelf ? "Task"
        : "Prologue";

    public bool TouchesBlocked => UIContainerBlockTouch.IsActiveSelf;

    public override void ShowMenu()
    {
        base.ShowMenu();
        // The static request wins over the field, which already has its value when the window is
        // shown.
        defaultOpenPanel = nextOpenPanel ?? defaultOpenPanel;
        var season = ActiveSeasonDesign;
        if (season is not null)
        {
            backgroundRenderer.UpdateBackground(season);
            prologueTab.SetActive(!string.IsNullOrEmpty(season.PrologueDescription));
            titleText.Text = season.SeasonName;
        }
        else
        {
            prologueTab.SetActive(false);
            titleText.Text = "Headquarters".Translate().ToUpperInvariant();
        }
        // Whatever is not the task panel opens the reward track.
        if (defaultOpenPanel == SubPanelEnum.TaskPanel)
            ShowTaskPanel();
        else
            ShowTimelinePanel();
        // Comes last, so that the page is already set beneath the introduction. That panel stores
        // the season's id when created: with 6 stored and season 7 active it opens, and the next
        // time the ids match. The key is BPIntroMenuPanel.LastSeenKey.
        if (season is not null && StoredSettings.GetInt("LastSeenSeasonDesignId", 0) != season.SeasonDesignId)
            ShowSeasonInfoPanel();
    }

    public void ShowTimelinePanel() => Show(bpCardPanel, rewardsTab, rewardIconHighlighter, timeline: true);

    public void ShowTaskPanel()
    {
        Show(bpSubTaskPanel, tasksTab, taskIconHighlighter, timeline: false);
        // Must follow Show, which has just switched the points off with the other pages.
        pointsPanel.SetActive(true);
        UpdatePointsUI();
    }

    public void ShowProloguePanel() => Show(prologuePanel, prologueButton, prologueIconHighlighter, timeline: false);

    public void CardPanelClicked() => Clicked(ShowTimelinePanel);

    public void TaskPanelClicked() => Clicked(ShowTaskPanel);

    public void ProloguePanelClicked() => Clicked(ShowProloguePanel);

    public void SeasonInfoButtonClicked() => Clicked(ShowSeasonInfoPanel);

    public void ShowSeasonInfoPanel()
    {
        // An action left by another opener would otherwise run when OK is pressed here.
        BPIntroMenuPanel.closeAction = null;
        MenuPanelController.OpenMenuPanel(
            "BattlePass/BPIntroMenuPanel",
            GameController.CurrentSceneController?.GetMenuPanel().Transform
        );
    }

    public void ToggleState(bool enable) => toggleStateObjects.ForEach(shown => shown.SetActive(enable));

    public void UpdatePointsUI()
    {
        var points = SeasonManager.PlayerPoints;
        pointsText.Text = points.ToString(CultureInfo.InvariantCulture);
        if (ActiveSeasonDesign is not { } season)
        {
            pointsBar.FillAmount = 1;
            return;
        }
        var top = season.HighestRewardDesign;
        if (SharedManager.ParseRewardStrings(top?.PriceString).FirstOrDefault() is not { quantity: var target })
            return;
        // The cast keeps the division from being cut to whole numbers: 300 of 1200 fills 0.25,
        // while 1500 of 1200 is capped at 1 though the text still says 1500/1200. A target of zero
        // counts as reached.
        pointsBar.FillAmount = target > 0 ? Math.Min((float)points / target, 1) : 1;
        pointsText.Text = string.Create(CultureInfo.InvariantCulture, $"{points}/{target}");
    }

    /// <summary>
    /// Shares its layer with EnableRewardPanelUI, whose end lifts a block set here too.
    /// </summary>
    public void BlockTouchUIContainer(bool enable) => UIContainerBlockTouch.SetActive(enable);

    public override void CloseMenu()
    {
        // Runs while the window is still open; the base closes it afterwards.
        closeAction?.Invoke();
        base.CloseMenu();
    }

    private void Clicked(Action show)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        show();
    }

    private void Show(SceneObject panel, Button tab, SceneObject highlighter, bool timeline)
    {
        ToggleState(timeline);
        // The points row is never the panel asked for, so this loop always hides it.
        foreach (var page in (SceneObject[])[bpCardPanel, pointsPanel, bpSubTaskPanel, prologuePanel])
            page.SetActive(page == panel);
        foreach (var (other, light) in Tabs)
        {
            // The open page's tab cannot be clicked again.
            other.Interactable = other != tab;
            light.SetActive(other == tab);
        }
    }

    private IEnumerable<(Button Tab, SceneObject Highlighter)> Tabs =>
        [
            (rewardsTab, rewardIconHighlighter),
            (tasksTab, taskIconHighlighter),
            (prologueButton, prologueIconHighlighter),
        ];
}
