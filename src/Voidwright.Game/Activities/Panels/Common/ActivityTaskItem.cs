namespace Voidwright.Game;

/// <summary>
/// A task row of an activity page: its title, progress and rewards, and one button by its state. A finished task rises
/// to the top of its list, a claimed one leaves it, and a missed one offers itself back for Glint. The page sets what
/// claiming and retrieving do; a row that takes its input away while a request runs says so in <see cref="SetInput"/>.
/// </summary>
public abstract class ActivityTaskItem<TItem, TTask> : Component
    where TItem : ActivityTaskItem<TItem, TTask>
    where TTask : ActivityTaskRow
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

    [Wired]
    public SceneObject retrieveButton = null!;

    [Wired]
    public TextLabel retrieveText = null!;

    [Wired]
    public SceneObject timerPanel = null!;

    [Wired]
    public TextLabel timerText = null!;

    public TTask? _taskData;
    public Action<TItem>? receiveButtonAction;
    public Action<TItem>? retrieveButtonAction;

    public void init(TTask taskData)
    {
        _taskData = taskData;
        InitPanel();
    }

    public void InitPanel()
    {
        if (_taskData is not { } task)
            return;
        timerPanel.SetActive(false);
        SceneObject.Name = task.Title ?? SceneObject.Name;
        taskIcon.SetImageSprite(task.IconSprite);
        titleText.Text = (task.Title ?? "").Translate();
        descriptionText.Text = task.Description ?? "";
        Prepare(task);
        TaskRows.ShowProgress(bar, barText, task.ProgressValue, ActivityPanels.Int(task.ObjectiveAmount));
        TaskRows.ShowRewards(rewardPanel, RewardsShown(task));
        if (task.HasExpired)
        {
            collectButton.SetActive(false);
            receivedButton.SetActive(false);
            disAvaliableButton.SetActive(false);
            retrieveButton.SetActive(true);
            retrieveText.Text = TaskRows.RetrieveText(task.GetbackNeedGlint);
        }
        else
            refreshState();
    }

    public void refreshState()
    {
        retrieveButton.SetActive(false);
        ChangeButtonState(_taskData?.state ?? "");
    }

    public void ChangeButtonState(string state) =>
        TaskRows.ChangeButtonState(this, state, collectButton, receivedButton, disAvaliableButton);

    public void OnClickReceiveButton()
    {
        SetInput(false);
        receiveButtonAction?.Invoke((TItem)this);
    }

    /// <summary>Asks before paying Glint to take a missed task back.</summary>
    public void OnClickRetrieveButton()
    {
        if (_taskData is not { } task)
            return;
        SetInput(false);
        ActivityPanels.ConfirmPurchase(
            "任务找回",
            task.Title,
            task.GetbackNeedGlint,
            "Glint".Translate(),
            ConfirmSalePurchase,
            CancelSalePurchase
        );
    }

    public void ConfirmSalePurchase() => retrieveButtonAction?.Invoke((TItem)this);

    public void CancelSalePurchase() => SetInput(true);

    public void ReceiveComplete(ServerPurchase? result)
    {
        if (ActivityPanels.IsAccepted(result))
            ResourcesUpdated();
        SetInput(true);
    }

    public void RetrieveComplete(ServerPurchase? result) => ReceiveComplete(result);

    /// <summary>Takes the task again as the manager holds it after a merge, and shows its new state.</summary>
    public void ResourcesUpdated()
    {
        if (_taskData is { } task && Stored(task) is { } stored)
            _taskData = stored;
        refreshState();
    }

    /// <summary>The manager's row of the same task, or none.</summary>
    protected abstract TTask? Stored(TTask task);

    /// <summary>What a row adds to its set-up, once the texts are shown.</summary>
    protected virtual void Prepare(TTask task) { }

    protected virtual IEnumerable<VWResourceGroup> RewardsShown(TTask task) => task.Rewards;

    /// <summary>Switches the row's input on or off; a row without a control group keeps it.</summary>
    protected virtual void SetInput(bool on) { }

    /// <summary>Builds the card of <see cref="TaskRows.Build"/> and fills the members of its parts.</summary>
    protected void BuildRow() =>
        (
            titleText,
            descriptionText,
            taskIcon,
            bar,
            barText,
            rewardPanel,
            collectButton,
            disAvaliableButton,
            receivedButton,
            retrieveButton,
            retrieveText,
            timerPanel,
            timerText
        ) = TaskRows.Build(this, OnClickReceiveButton, OnClickRetrieveButton);
}
