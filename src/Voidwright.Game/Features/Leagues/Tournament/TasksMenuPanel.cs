/*
 * Builds a tabbed window and keeps a static reference to the panel created last, through which the
 * fade finds its target. BuildView fills tabButtons and binds the wired fields, and OnCreated
 * relies on that when it registers the panel and skins the buttons. The reference is dropped when
 * the registered panel is destroyed or the runtime resets.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A tabbed frame for the daily, weekly and bounty tasks. Nothing opens it; its rows are the task rows.</summary>
public sealed class TasksMenuPanel : MenuPanel
{
    public static TasksMenuPanel? currentInstance;

    /// <summary>
    /// Filled by BuildView in the order of the tab numbers handed to TabClicked: 0 daily, 1 weekly,
    /// 2 bounties.
    /// </summary>
    private readonly List<Button> tabButtons = [];

    [Wired]
    private SceneObject mainPanel = null!;

    [Wired]
    private Transform contentList = null!;

    static TasksMenuPanel() => Runtime.Resetting += () => currentInstance = null;

    public void TabClicked(int tab) => SoundManager.Instance.PlaySound("RoomSelection.ogg");

    public void ShowAllTasks() => tabButtons.ForEach(button => button.Interactable = true);

    public void HideAllTabPanels() => tabButtons.ForEach(button => button.Interactable = true);

    public void FadeMainPanel()
    {
        // The routine runs on this panel but fades the main panel of the registered one, which may
        // be another instance. With none registered, nothing happens.
        if (currentInstance is { } shown)
            RunRoutine(
                SharedManager.FadePanelRoutine(shown.mainPanel, 1, 0, zeroAlpha: true, delay: 0.1f, zeroHide: true)
            );
    }

    protected override void OnCreated()
    {
        currentInstance = this;
        base.OnCreated();
        var open = SpriteManager.GetSpriteByKey("chatTagFrameActive");
        foreach (var button in tabButtons)
        {
            button
                .GetComponent<Image>()
                .SetImageSprite(SpriteManager.GetSpriteByKey("chatTagFrame"), imageType: ImageMode.Sliced);
            SharedManager.SetImageSpriteStates(button, open, open, null, null);
        }
        titleText.Text = "Tasks".Translate();
    }

    protected override void OnDestroyed()
    {
        // A newer panel may have registered itself since, and destroying an older one must not
        // clear that reference.
        if (currentInstance == this)
            currentInstance = null;
    }

    [Template("MenuTemplates/TasksMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Tasks",
                FullWindow,
                Column(
                        Row(
                                TabButton("Daily", () => TabClicked(0)).Grow().Into(tabButtons),
                                TabButton("Weekly", () => TabClicked(1)).Grow().Into(tabButtons),
                                TabButton("Bounties", () => TabClicked(2)).Grow().Into(tabButtons)
                            )
                            .Gap(2),
                        ScrollList("No tasks just now.").ContentAs(out contentList)
                    )
                    .Gap(4)
                    .Grow()
                    .As(out mainPanel)
            )
            .Clicks();
}
