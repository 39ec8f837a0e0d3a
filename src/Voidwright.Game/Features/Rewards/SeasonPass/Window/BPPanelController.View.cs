/*
 * Builds the window's view and fills the fields that the other halves of the class switch, fade
 * and write to. A row of tabs stands over three pages that share one box, and Show lets one page
 * through at a time. Over the background lie the content, the reward panel and the touch block, in
 * that order. The click handlers given to the tabs lead back to the Show methods.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BPPanelController
{
    [Wired]
    private SceneObject bpCardPanel = null!;

    [Wired]
    private SceneObject bpSubTaskPanel = null!;

    [Wired]
    private SceneObject prologuePanel = null!;

    /// <summary>
    /// Sits inside the task page, so it can be seen only while that page is active as well.
    /// </summary>
    [Wired]
    private SceneObject pointsPanel = null!;

    [Wired]
    private Button rewardsTab = null!;

    [Wired]
    private Button tasksTab = null!;

    [Wired]
    private Button prologueButton = null!;

    /// <summary>
    /// The same tab as prologueButton, held as an object so that ShowMenu can take it away for a
    /// season without a prologue.
    /// </summary>
    [Wired]
    private SceneObject prologueTab = null!;

    [Wired]
    private SceneObject rewardIconHighlighter = null!;

    [Wired]
    private SceneObject taskIconHighlighter = null!;

    [Wired]
    private SceneObject prologueIconHighlighter = null!;

    [Wired]
    private TextLabel pointsText = null!;

    [Wired]
    private Image pointsBar = null!;

    /// <summary>
    /// A clear layer after the content and the reward panel; while active it stands between the
    /// player and both.
    /// </summary>
    [Wired]
    private SceneObject UIContainerBlockTouch = null!;

    /// <summary>
    /// Covers the tabs and pages but not the reward panel, so one can fade out while the other
    /// fades in.
    /// </summary>
    [Wired]
    private CanvasGroup uiContainerCanvasGroup = null!;

    [Wired]
    private BPRewardCollectPanel rewardCollectPanel = null!;

    [Wired]
    private BPBackgroundRenderer backgroundRenderer = null!;

    /// <summary>
    /// The timer's row and the subscription panel, which ToggleState shows only along with the
    /// reward track.
    /// </summary>
    private readonly List<SceneObject> toggleStateObjects = [];

    [Template("MenuTemplates/BattlePass/BattlePassUI")]
    private void BuildView()
    {
        // SeasonPassTimer is added to the label itself, because it looks for its TextLabel on its
        // own object.
        var tabs = Row(
                Tab("Rewards", Glyph.Gift, CardPanelClicked, out rewardsTab, out rewardIconHighlighter),
                Tab("Tasks", Glyph.Target, TaskPanelClicked, out tasksTab, out taskIconHighlighter),
                Tab("Prologue", Glyph.Book, ProloguePanelClicked, out prologueButton, out prologueIconHighlighter)
                    .As(out prologueTab),
                Spacer(),
                Row(Icon(Glyph.Clock), Label("", TextStyle.Small).Tint(Tone.Amber).Width(70).Add(new SeasonPassTimer()))
                    .Gap(2)
                    .Into(toggleStateObjects),
                BPSubscriptionPanel.Build().Into(toggleStateObjects),
                IconButton(Glyph.Info, SeasonInfoButtonClicked, size: 20)
            )
            .Gap(4)
            .Height(24);
        // Starts hidden, and ShowTaskPanel switches it on each time, since Show switches it off.
        var points = Row(
                Icon(Glyph.Star),
                Label("Season Points", TextStyle.Heading),
                Bar(Tone.Amber, 10).Grow().ContentAs(out pointsBar),
                Label("", TextStyle.Strong).Width(70).Align(TextAlignment.Right).As(out pointsText)
            )
            .Gap(4)
            .Height(16)
            .Hidden()
            .As(out pointsPanel);
        // Only the reward track starts visible; ShowMenu then picks the page that was asked for.
        var pages = Box(
                BPCardScrollViewController.Build(out _).As(out bpCardPanel),
                Column(points, BPSubTaskPanelController.Build(out _).Grow()).Gap(4).Hidden().As(out bpSubTaskPanel),
                BPProloguePanel.Build().Hidden().As(out prologuePanel)
            )
            .Grow();
        // The title is left empty for ShowMenu, which knows whether there is a season to name.
        MenuWindow(
            this,
            "",
            FullWindow,
            Box(
                    BPBackgroundRenderer.Build(out backgroundRenderer),
                    Column(tabs, pages).Gap(4).Add(out uiContainerCanvasGroup),
                    Embed(out rewardCollectPanel).Hidden(),
                    new View("BlockTouch").Backdrop(Color.Clear).Fill(-4).Hidden().As(out UIContainerBlockTouch)
                )
                .Grow()
        );
    }

    /// <summary>
    /// Hands back both the button, which Show makes unclickable while its page is open, and the
    /// highlight laid inside it, which Show lights at the same time.
    /// </summary>
    private static View Tab(string caption, Glyph icon, Action clicked, out Button tab, out SceneObject highlighter) =>
        TabButton(caption, clicked, icon)
            .Width(84)
            .As(out tab)
            .With(Highlight(Tone.Amber).Hidden().As(out highlighter));
}
