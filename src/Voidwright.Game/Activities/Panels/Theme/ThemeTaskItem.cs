using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// One festival task: its title, progress and rewards, and one button by its state. A finished task rises to the top of
/// its list, a claimed one leaves it, and a missed daily one offers itself back for Glint.
/// </summary>
public sealed partial class ThemeTaskItem : Component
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

    public ThemeTaskDesign? _taskData;
    public Action<ThemeTaskItem>? receiveButtonAction;
    public Action<ThemeTaskItem>? retrieveButtonAction;
    public CanvasGroup? canvasGroup;

    public void init(ThemeTaskDesign taskData)
    {
        _taskData = taskData;
        InitPanel();
    }

    public void InitPanel()
    {
        if (_taskData is not { } task)
            return;
        canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        timerPanel.SetActive(false);
        SceneObject.Name = task.Title ?? SceneObject.Name;
        taskIcon.SetImageSprite(task.IconSprite);
        titleText.Text = (task.Title ?? "").Translate();
        descriptionText.Text = task.Description ?? "";
        ShowFestivalRewards(task);
        TaskRows.ShowProgress(bar, barText, task.ProgressValue, ActivityPanels.Int(task.ObjectiveAmount));
        TaskRows.ShowRewards(rewardPanel, task.Rewards);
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

    /// <summary>Adds the Cheer and tokens that the task pays to its description, by their names in the festival's texts.</summary>
    private void ShowFestivalRewards(ThemeTaskDesign task) =>
        ActivityPanels.LoadData<CSDescription>(
            CSDescription.AssetKey,
            names =>
                ActivityPanels.LoadData<ItemConfig>(
                    ItemConfig.AssetKey,
                    items =>
                    {
                        if (this.Exists())
                            descriptionText.Text =
                                $"{task.Description}  <color=#ffe08a>+{task.RewardExp} {names.themeExpName}, +{task.RewardCoins} {items.themeShopItemName}</color>";
                    }
                )
        );

    public void refreshState()
    {
        retrieveButton.SetActive(false);
        ChangeButtonState(_taskData?.state ?? "");
    }

    public void ChangeButtonState(string state) =>
        TaskRows.ChangeButtonState(this, state, collectButton, receivedButton, disAvaliableButton);

    public void OnClickReceiveButton()
    {
        SetCanvasGroupActive(false);
        receiveButtonAction?.Invoke(this);
    }

    /// <summary>Asks before paying Glint to take a missed task back.</summary>
    public void OnClickRetrieveButton()
    {
        if (_taskData is not { } task)
            return;
        SetCanvasGroupActive(false);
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

    public void ReceiveComplete(ServerPurchase? result)
    {
        if (ActivityPanels.IsAccepted(result))
            ResourcesUpdated();
        SetCanvasGroupActive(true);
    }

    public void RetrieveComplete(ServerPurchase? result) => ReceiveComplete(result);

    public void ResourcesUpdated()
    {
        if (_taskData?.ThemeTaskDesignID is { } id && ActivityManager.Instance.GetThemeTaskItemById(id) is { } task)
            _taskData = task;
        refreshState();
    }

    public void ConfirmSalePurchase() => retrieveButtonAction?.Invoke(this);

    public void CancelSalePurchase() => SetCanvasGroupActive(true);

    public void SetCanvasGroupActive(bool b)
    {
        if (canvasGroup is null)
            return;
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (b, b);
    }
}
