/*
 * Looks for finished tasks every two seconds and announces them with a notice on the first menu
 * canvas. OnFrame does the waiting and the checks, ShowFlashPanelWithTask chooses the wording, and
 * CreateFlashPanelWithMessage builds the notice from the template and hooks up its callbacks. The
 * current task context, set by each check, decides both the wording and which window a tap opens.
 * While a notice exists no second one is made; its destroy callback clears the field.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Announces finished tasks with a short notice, and opens their list when the notice is tapped.</summary>
public sealed class FlashPanelController : Component
{
    private const float LOOP_TIME = 2;
    private const FlashTaskPanelDesign DESIGN = FlashTaskPanelDesign.SHOWING_GENERAL;
    private const float NoticeSeconds = 6;

    /// <summary>Where the notice rests: under the home's row of event keys, which it would otherwise hide.</summary>
    private const float NoticeY = -96;

    /// <summary>
    /// Each Create call makes a new notice from BuildNotice, so the text and callbacks have to be
    /// set on every instance.
    /// </summary>
    private static readonly Template<FlashPanelBehaviour> flashPanelTemplate = new(
        "Notices/TaskFlashPanel",
        BuildNotice
    );

    private Transform? _container;
    private FlashPanelBehaviour? _currentFlashPanel;
    private float _elapseTime;
    private TaskManager.TaskContextEnum _curTaskContext;

    public enum FlashTaskPanelDesign
    {
        NONE = 0,
        SHOWING_SPECIFIC_TASK = 1,
        SHOWING_GENERAL = 2,
    }

    public Transform? Container
    {
        // The canvas is looked up on first use and then kept. If none is found the field stays
        // null and the next read searches again; setting a container replaces the search.
        get => _container ??= FirstCanvas();
        set => _container = value;
    }

    public FlashPanelBehaviour? CurrentNotice => _currentFlashPanel.OrNull();

    /// <summary>
    /// A general notice for one task turns into the specific one, which names the task. With 3
    /// season tasks the text is "3 Season Tasks Completed!", each part translated. NONE shows
    /// nothing.
    /// </summary>
    public void ShowFlashPanelWithTask(FlashTaskPanelDesign design, int totalTaskComplete)
    {
        if (design == FlashTaskPanelDesign.SHOWING_GENERAL && totalTaskComplete == 1)
            design = FlashTaskPanelDesign.SHOWING_SPECIFIC_TASK;
        switch (design)
        {
            case FlashTaskPanelDesign.SHOWING_GENERAL:
                var kind = _curTaskContext == TaskManager.TaskContextEnum.Season ? "Season Tasks" : "Objectives";
                CreateFlashPanelWithMessage(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"<color=orange>{totalTaskComplete} {kind.Translate()}</color> <color=white>{"Completed".Translate()}!</color>"
                    )
                );
                // The tasks are cleared even if CreateFlashPanelWithMessage found no container, so
                // callers must make sure there is one first, as OnFrame does.
                TaskManager.Instance.ClearTasksComplete(_curTaskContext);
                break;
            case FlashTaskPanelDesign.SHOWING_SPECIFIC_TASK:
                // Without a collectable task that has a design there is nothing to name, so no
                // notice is made.
                if (
                    TaskManager.Instance.GetAvaiableCompleteTask(_curTaskContext)
                    is not { IsCollectable: true, TaskDesign: { } task }
                )
                    return;
                // The task is complete, so the goal stands on both sides: an objective of 5 reads
                // "(5/5)".
                var amount = task.ObjectiveAmount.ToString(CultureInfo.InvariantCulture);
                var name = $"<color=orange>{task.Name.Translate()} ({amount}/{amount})</color>";
                // The sentence is translated while it still holds its placeholder, and the name
                // goes in afterwards, so the translation key stays the same for every task.
                CreateFlashPanelWithMessage(
                    "{0} successfully completed!".Translate().Replace("{0}", name, StringComparison.Ordinal)
                );
                break;
        }
    }

    public void CreateFlashPanelWithMessage(string msg)
    {
        if (Container is not { } parent)
            return;
        var notice = flashPanelTemplate.Create(parent);
        notice.Transform.LocalPosition = Vector3.Zero;
        notice.Transform.LocalScale = Vector3.One;
        notice.SetFlashMessage(msg);
        // Lets the controller forget the notice however it ends, whether by a tap or otherwise, so
        // that a later check can make another.
        notice.onDestroyDelegate = OnFlashPanelDestroyed;
        notice.onClickDelegate = OnFlashPanelClicked;
        _currentFlashPanel = notice;
    }

    public void OnFlashPanelDestroyed() => _currentFlashPanel = null;

    public void OnFlashPanelClicked()
    {
        // Without a current scene controller this is null, and the menu is opened with no parent
        // given.
        var menus = GameController.CurrentSceneController?.GetMenuPanel().Transform;
        if (_curTaskContext == TaskManager.TaskContextEnum.Season)
        {
            // The window is told its page before it shows itself.
            BPPanelController.nextOpenPanel = BPPanelController.SubPanelEnum.TaskPanel;
            MenuPanelController.OpenMenuPanel("BattlePass/BattlePassUI", menus);
            // The page choice is static, so it is cleared to keep it from steering a later opening
            // of the window.
            BPPanelController.nextOpenPanel = null;
        }
        else
        {
            LadderMenuPanel.defaultTab = LadderMenuTab.Tasks;
            MenuPanelController.OpenMenuPanel("LadderMenuPanel", menus);
        }
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        // A tap removes the notice at once instead of letting its animation run out.
        _currentFlashPanel.OrNull()?.SceneObject.Destroy();
    }

    protected override void OnFrame()
    {
        _elapseTime += Time.Delta;
        if (_elapseTime < LOOP_TIME)
            return;
        // The timer starts again before the checks, so a blocked attempt waits a full LOOP_TIME
        // before the next.
        _elapseTime = 0;
        // The out argument writes the field that the message and the tap handler read, so this
        // call must come before ShowFlashPanelWithTask.
        var count = TaskManager.Instance.GetTotalAvailableCompleteTask(out _curTaskContext);
        if (count == 0 || !TutorialManager.Instance.TutorialCompleted)
            return;
        // Turning away here leaves the tasks uncleared, so they can still be announced by a later
        // check. IsEmptyAndShown is false for a null container, which keeps the clearing step from
        // running without a notice.
        if (
            MenuPanelController.IsMenuPanelOpen
            || (AlertController.IsEnforcedAlertOpen() && AlertController.IsOptionalAlertOpen())
            || _currentFlashPanel.Exists()
            || !IsEmptyAndShown(Container)
        )
            return;
        ShowFlashPanelWithTask(DESIGN, count);
    }

    /// <summary>
    /// Whether a notice put there now would be seen. The home's layer stays while the galaxy map covers it, and a
    /// notice made there would take the completed tasks away from the map's own notices.
    /// </summary>
    internal static bool IsEmptyAndShown(Transform? container) =>
        container is { ChildCount: 0 } && container.SceneObject.IsActiveInHierarchy;

    /// <summary>
    /// Menu panels that have no canvas above them are passed over; the result is null if none has
    /// one.
    /// </summary>
    private static Transform? FirstCanvas() =>
        UIHierarchyController
            .GetHierarchyElements<MenuPanel>()
            .Select(panel => panel.SceneObject.GetComponentInParent<Canvas>())
            .FirstOrDefault(canvas => canvas is not null)
            ?.Transform;

    /// <summary>A strip at the top of the screen that slides in, waits, slides out and goes.</summary>
    private static void BuildNotice(SceneObject root)
    {
        var notice = root.AddComponent<FlashPanelBehaviour>();
        var strip = Row(
                Figure(Glyph.Check.Sprite()).Tint(Tone.Green).Size(18),
                Label("", TextStyle.Strong).Grow().As(out TextLabel text),
                Icon(Glyph.Right)
            )
            .Gap(6)
            .Pad(8, 4)
            .Skin("CardAmber")
            .Size(300, 30)
            .At(TextAlignment.Top, 0, NoticeY)
            .OnClick(notice.ButtonClicked)
            .Add(out CanvasGroup group);
        // The behaviour writes its message into this label, so it must be set before
        // SetFlashMessage is called on the notice.
        notice.FlashTextComp = text;
        // The holder has no picture of its own, so only the strip takes the pointer.
        Root(root).With(strip).Fill();
        // The strip starts 24 units higher, at -72, and drops to -96 in the first 0.3 seconds
        // while fading in. From 5.6 to 6 seconds it fades out without moving, and then the holder
        // is switched off.
        var moving = strip.Transform;
        root.AddComponent<Animator>()
            .Add("Show", NoticeSeconds)
            .Between(0, 0.3f)
            .Fade(group, 0, 1)
            .Move(moving, new(0, NoticeY + 24), new(0, NoticeY), Ease.OutBack)
            .Between(NoticeSeconds - 0.4f, NoticeSeconds)
            .Fade(group, 1, 0)
            .AtStart(notice.PlayAppearSound)
            .AtEnd(() => root.SetActive(false));
    }
}
