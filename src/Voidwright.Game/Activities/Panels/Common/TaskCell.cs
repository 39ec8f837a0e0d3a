namespace Voidwright.Game;

/// <summary>
/// A task cell of an activity page: the task's icon, title, description, progress and rewards, and the claim, "not
/// yet" and claimed looks. The page sets what a claim does; the cell takes its input away while the claim runs, and
/// takes the task again from its manager once the claim is through.
/// </summary>
public abstract class TaskCell<TItem, TTask> : Component
    where TItem : TaskCell<TItem, TTask>
    where TTask : TaskRow
{
    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public TextLabel descriptionText = null!;

    [Wired]
    public Image taskIcon = null!;

    [Wired]
    public Image bar = null!;

    [Wired]
    public TextLabel barText = null!;

    [Wired]
    public SceneObject rewardPanel = null!;

    [Wired]
    public SceneObject collectButton = null!;

    [Wired]
    public SceneObject disAvaliableButton = null!;

    [Wired]
    public SceneObject receivedButton = null!;

    public Template<TaskMenuItemReward> rewardTemplate = Templates.Of<TaskMenuItemReward>();
    public TTask? _taskData;
    public Action<TItem>? receiveButtonAction;

    public void init(TTask taskData)
    {
        _taskData = taskData;
        InitPanel();
    }

    public abstract void InitPanel();

    public abstract void refreshState();

    public void OnClickReceiveButton()
    {
        SetInput(false);
        receiveButtonAction?.Invoke((TItem)this);
    }

    /// <summary>Takes the task again as the manager holds it after a merge, and shows its new state.</summary>
    public void ResourcesUpdated()
    {
        if (_taskData is { } task && Stored(task) is { } stored)
            _taskData = stored;
        refreshState();
    }

    /// <summary>The manager's row of the same task, or none.</summary>
    protected abstract TTask? Stored(TTask task);

    /// <summary>Switches the cell's input on or off; a cell without a control group keeps it.</summary>
    protected virtual void SetInput(bool on) { }

    /// <summary>The task's icon, its title in the player's language, its description, its progress and these rewards.</summary>
    protected void ShowTask(TTask task, IEnumerable<VWResourceGroup> rewards, bool iconAtNativeSize = false)
    {
        taskIcon.SetImageSprite(task.IconSprite, nativeSize: iconAtNativeSize);
        titleText.Text = (task.Title ?? "").Translate();
        descriptionText.Text = task.Description ?? "";
        TaskRows.ShowProgress(bar, barText, task.ProgressValue, ActivityPanels.Int(task.ObjectiveAmount));
        TaskRows.ShowRewards(rewardPanel, rewardTemplate, rewards);
    }
}
