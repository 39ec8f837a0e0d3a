using System.Globalization;

namespace Voidwright.Game;

/// <summary>One of the sphere's daily tasks, with the reward of the captain's element and those shared by all.</summary>
public sealed class VavuvSphereTaskItem : Component
{
    /// <summary>A task with this many rewards or more gives one of the first five by element.</summary>
    private const int Elements = 5;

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

    public VavuvSphereTaskDesign? _taskData;
    public Action<VavuvSphereTaskItem>? receiveButtonAction;
    public Action<VavuvSphereTaskItem>? retrieveButtonAction;

    /// <summary>The rewards a row shows: with five or more, the element's one of the first five and all after them.</summary>
    public static IEnumerable<VWResourceGroup> ShownRewards(VWResourceGroup[] rewards, int luckyElement) =>
        rewards.Length >= Elements ? rewards.Where((_, i) => i >= Elements || i + 1 == luckyElement) : rewards;

    public void init(VavuvSphereTaskDesign taskData)
    {
        _taskData = taskData;
        InitPanel();
    }

    public void InitPanel()
    {
        if (_taskData is not { } task)
            return;
        SceneObject.Name = task.Title ?? SceneObject.Name;
        timerPanel.SetActive(false);
        taskIcon.SetImageSprite(task.IconSprite);
        titleText.Text = (task.Title ?? "").Translate();
        descriptionText.Text = task.Description ?? "";
        TaskRows.ShowProgress(bar, barText, task.ProgressValue, ActivityPanels.Int(task.ObjectiveAmount));
        var element = ActivityManager.Instance.vavuvSphereInfo?.Msg?.Info?.LuckyElements ?? 0;
        TaskRows.ShowRewards(rewardPanel, ShownRewards(task.Rewards, element));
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

    public void OnClickReceiveButton() => receiveButtonAction?.Invoke(this);

    public void OnClickRetrieveButton()
    {
        if (_taskData is not { } task)
            return;
        AlertController.ShowOptionPanel(
            "任务找回",
            string.Format(
                CultureInfo.InvariantCulture,
                "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
                task.Title,
                task.GetbackNeedGlint,
                "Glint".Translate()
            ),
            ConfirmSalePurchase,
            CancelSalePurchase
        );
    }

    public void ConfirmSalePurchase() => retrieveButtonAction?.Invoke(this);

    public void CancelSalePurchase() { }

    public void ReceiveComplete(ServerPurchase? serverPurchase)
    {
        if (ActivityPanels.IsAccepted(serverPurchase))
            ResourcesUpdated();
    }

    public void RetrieveComplete(ServerPurchase? serverPurchase) => ReceiveComplete(serverPurchase);

    public void ResourcesUpdated()
    {
        if (
            _taskData?.VavuvSphereTaskDesignID is { } id
            && ActivityManager.Instance.GetVavuvSphereTaskItemById(id) is { } task
        )
            _taskData = task;
        refreshState();
    }

    [Template]
    private void BuildView() =>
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
