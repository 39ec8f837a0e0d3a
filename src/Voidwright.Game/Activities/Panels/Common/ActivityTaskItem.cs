namespace Voidwright.Game;

/// <summary>
/// A task row of an activity page: its title, progress and rewards, and one button by its state. A finished task rises
/// to the top of its list, a claimed one leaves it, and a missed one offers itself back for Glint. The page sets what
/// claiming and retrieving do; a row that takes its input away while a request runs says so in <see cref="SetInput"/>.
/// </summary>
public abstract class ActivityTaskItem<TItem, TTask> : TaskCell<TItem, TTask>
    where TItem : ActivityTaskItem<TItem, TTask>
    where TTask : ActivityTaskRow
{
    [Wired]
    public SceneObject retrieveButton = null!;

    [Wired]
    public TextLabel retrieveText = null!;

    [Wired]
    public SceneObject timerPanel = null!;

    [Wired]
    public TextLabel timerText = null!;

    public Action<TItem>? retrieveButtonAction;

    public override void InitPanel()
    {
        if (_taskData is not { } task)
            return;
        timerPanel.SetActive(false);
        SceneObject.Name = task.Title ?? SceneObject.Name;
        ShowTask(task, RewardsShown(task), iconAtNativeSize: true);
        Prepare(task);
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

    public override void refreshState()
    {
        retrieveButton.SetActive(false);
        ChangeButtonState(_taskData?.state ?? "");
    }

    public void ChangeButtonState(string state) =>
        TaskRows.ChangeButtonState(this, state, collectButton, receivedButton, disAvaliableButton);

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

    /// <summary>What a row adds to its set-up, once the task is shown.</summary>
    protected virtual void Prepare(TTask task) { }

    protected virtual IEnumerable<VWResourceGroup> RewardsShown(TTask task) => task.Rewards;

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
