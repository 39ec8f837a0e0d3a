/*
 * Sorts the festival's tasks into three lists, makes a cell for each listed task and shows one
 * list at a time. Every showing runs Rebuild, which reads the task data, refills the lists through
 * InitPanel and restarts the countdown; hiding the page stops it. A cell's buttons lead to Claim
 * or Retrieve, whose replies are stored by GetRewardComplete before the cell reacts. The field
 * taskType remembers the open tab and also guards against showing it twice.
 */
namespace Voidwright.Game;

/// <summary>
/// The festival's tasks in three tabs: today's, those of the whole festival, and the daily ones missed, which Glint
/// retrieves. Claims pay Cheer and Lantern Tokens.
/// </summary>
public sealed partial class ThemeTaskPanel : ThemePage
{
    public static bool isForceInit;

    [Wired]
    public TextLabel fiatCurrencyText = null!;

    [Wired]
    public TextLabel timerText = null!;

    [Wired]
    public SceneObject dailyTaskToggle = null!;

    [Wired]
    public SceneObject allTaskToggle = null!;

    [Wired]
    public SceneObject expiredTaskToggle = null!;

    [Wired]
    public SceneObject dailyTaskPanel = null!;

    [Wired]
    public SceneObject allTaskPanel = null!;

    [Wired]
    public SceneObject expiredTaskPanel = null!;

    [Wired]
    public SceneObject dailyTaskContainer = null!;

    [Wired]
    public SceneObject allTaskContainer = null!;

    [Wired]
    public SceneObject expiredTaskContainer = null!;

    [Wired]
    public TextLabel noneTaskText = null!;

    public ThemeTaskData? panelData;
    public List<ThemeTaskDesign> dailyTaskList = [];
    public List<ThemeTaskDesign> allTaskList = [];
    public List<ThemeTaskDesign> expiredTaskList = [];
    /// <summary>
    /// The tab now shown, kept across rebuilds so that the player returns to the same one; None
    /// before the first build.
    /// </summary>
    public ToggleTaskType taskType;

    private Routine? timerRoutine;

    static ThemeTaskPanel() => Runtime.Resetting += () => isForceInit = false;

    protected override void FirstShown() => Rebuild();

    protected override void ShownAgain() => Rebuild();

    protected override void Hidden() => StopTimer();

    private void Rebuild()
    {
        // The data must be read first, since both the cells and the countdown's end come from
        // panelData.
        panelData = Activities.themeTaskData;
        InitPanel();
        StartSaleTimer();
    }

    public void InitPanel()
    {
        // The old cells are removed before new ones are made, or each rebuild would add
        // duplicates.
        RemoveAllChildObj(dailyTaskContainer.Transform);
        RemoveAllChildObj(allTaskContainer.Transform);
        RemoveAllChildObj(expiredTaskContainer.Transform);
        fiatCurrencyText.Text = ActivityPanels.Text(Activities.themeInfo?.Coin ?? 0);
        // Plain assignment replaces the handler, so running this again doesn't make one click act
        // twice.
        foreach (var tab in Tabs)
            tab.buttonAction = ttt =>
            {
                tab.SetButtonProfile(ttt);
                OnClickToggleButton(ttt);
            };
        (dailyTaskList, allTaskList, expiredTaskList) = ([], [], []);
        foreach (var task in panelData.Rows())
        {
            var open = task.HasStarted && !task.HasExpired;
            // Type 1 goes to the daily list while open and to the missed list once expired, unless
            // its state is "2". Type 7 is listed only while open. An expired type 1 task in state
            // "1" is thus offered for retrieval, while an expired type 7 task gets no cell.
            var (list, container) = task.TaskType switch
            {
                1 when open => (dailyTaskList, dailyTaskContainer),
                1 when task.HasExpired && task.state != "2" => (expiredTaskList, expiredTaskContainer),
                7 when open => (allTaskList, allTaskContainer),
                _ => (null, null),
            };
            if (list is null || container is null)
                continue;
            list.Add(task);
            var cell = Templates.Of<ThemeTaskItem>().Create<ThemeTaskItem>(container.Transform);
            // The actions and the task are given to the cell here, so a cell made elsewhere would
            // need the same three steps.
            cell.receiveButtonAction = Claim;
            cell.retrieveButtonAction = Retrieve;
            cell.init(task);
        }
        var shown = taskType;
        // The first build has no remembered tab and opens the daily one.
        if (shown == ToggleTaskType.None)
            shown = ToggleTaskType.DailyTaskToggle;
        // Cleared so that OnClickToggleButton doesn't take the remembered tab for one already
        // shown and return before it has refreshed the panels and the hint.
        taskType = ToggleTaskType.None;
        // A tab already on says nothing when it is turned on again, so the list is shown here as well.
        Toggle(shown).IsOn = true;
        OnClickToggleButton(shown);
    }

    /// <summary>Shows one tab's list, or says that it is empty.</summary>
    public void OnClickToggleButton(ToggleTaskType ttt)
    {
        // Turning a tab on can report the same type again, and the repeat ends here.
        if (ttt == taskType)
            return;
        var (count, message) = ttt switch
        {
            ToggleTaskType.ExpiredTaskToggle => (expiredTaskList.Count, "当前没有可找回的任务"),
            ToggleTaskType.AllTaskToggle => (allTaskList.Count, "当前没有任务"),
            ToggleTaskType.DailyTaskToggle => (dailyTaskList.Count, "当前没有任务"),
            _ => (0, "当前没有任务"),
        };
        // An unknown type is logged and reported but not refused: the lines below then hide all
        // three lists and show the hint, as its count is 0.
        if (
            ttt
            is not (ToggleTaskType.ExpiredTaskToggle or ToggleTaskType.AllTaskToggle or ToggleTaskType.DailyTaskToggle)
        )
        {
            var text = " 活动任务类型出错了，请截图联系开发者  " + ttt;
            Log.Error(text);
            AlertController.ShowAlert("出错了", text);
        }
        dailyTaskPanel.SetActive(ttt == ToggleTaskType.DailyTaskToggle);
        allTaskPanel.SetActive(ttt == ToggleTaskType.AllTaskToggle);
        expiredTaskPanel.SetActive(ttt == ToggleTaskType.ExpiredTaskToggle);
        taskType = ttt;
        SetActive_NoneTaskText(count < 1, message);
    }

    public void SetActive_NoneTaskText(bool b, string des)
    {
        // The text is replaced only when the hint is about to show; hiding it leaves the old words
        // in place.
        if (b)
            noneTaskText.Text = des;
        noneTaskText.SceneObject.SetActive(b);
    }

    public void RemoveAllChildObj(Transform tf)
    {
        // Works on a copy of the children, since destroying them may change the collection during
        // the loop.
        foreach (var child in tf.Children.ToList())
            child.SceneObject.Destroy();
    }

    /// <summary>
    /// Refreshes the balance, the tab handlers and the countdown but leaves the cells alone; they
    /// are remade only by InitPanel.
    /// </summary>
    public void UpdateMainUI()
    {
        fiatCurrencyText.Text = ActivityPanels.Text(Activities.themeInfo?.Coin ?? 0);
        foreach (var tab in Tabs)
            tab.buttonAction = ttt =>
            {
                tab.SetButtonProfile(ttt);
                OnClickToggleButton(ttt);
            };
        StartSaleTimer();
    }

    public void UpdateResources()
    {
        GameController.CurrentUIManager?.UpdateUI();
        UpdateMainUI();
    }

    /// <summary>A claim sends its request at once, without the wait panel.</summary>
    private void Claim(ThemeTaskItem cell)
    {
        if (cell._taskData is not { } task)
            return;
        UserManager.Instance.ThemeTaskRewardForChina(
            ActivityPanels.Int(task.ThemeTaskDesignID),
            new(
                SceneObject,
                result =>
                {
                    // The reply is stored first, so the cell finds the updated task when it
                    // handles its own completion.
                    GetRewardComplete(result);
                    cell.ReceiveComplete(result);
                }
            )
        );
    }

    private void Retrieve(ThemeTaskItem cell)
    {
        if (cell._taskData is not { } task)
            return;
        // The price is read once, so the balance check and the payment use the same figure.
        var price = ActivityPanels.Int(task.GetbackNeedGlint);
        // Too little Glint shows the bank's offer and sends nothing, so the cell takes clicks again at once.
        if (UserManager.Glint < price)
            cell.SetCanvasGroupActive(true);
        PaymentHelper.HandlePayment(
            price.ToGlintObject(),
            0,
            () =>
            {
                // Runs only when the payment helper calls back, so neither the request nor the
                // wait panel appears before that.
                UserManager.Instance.RetrieveThemeTaskForChina(
                    ActivityPanels.Int(task.ThemeTaskDesignID),
                    new(
                        SceneObject,
                        result =>
                        {
                            GetRetrieveComplete(result);
                            cell.RetrieveComplete(result);
                        }
                    )
                );
                AlertController.ShowWaitPanel("Please wait...".Translate());
            },
            null
        );
    }

    public void GetRewardComplete(ServerPurchase? result)
    {
        // A reply that isn't accepted stores nothing and asks for no balances, but the wait panel
        // comes down either way. A claim never raised it, so for claims the call has nothing of
        // its own to hide.
        if (ActivityPanels.Accepted<ThemeTaskInfo>(result) is { } info)
        {
            Activities.UpdateThemeTaskInfoSingleData(info);
            ShipManager.Instance.GetCurrentResources(UpdateResources);
        }
        AlertController.HideWaitPanel();
    }

    public void GetRetrieveComplete(ServerPurchase? result) => GetRewardComplete(result);

    /// <summary>Counts down to the start of the day on which the festival's own tasks close.</summary>
    public void StartSaleTimer()
    {
        // The previous countdown is stopped first, or two routines would write to the same label.
        StopTimer();
        timerRoutine = RunRoutine(SaleTimer());
    }

    public void StopTimer()
    {
        // Does nothing when no countdown runs, so hiding and closing may both call it.
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    public void HandleClose() => StopTimer();

    public void Handlehelp() { }

    public int GetCurrentTime(out int remainingTime)
    {
        // The first type 7 task sets the end, and the festival's own end date serves when there is
        // none.
        var end =
            panelData?.Data.Values.FirstOrDefault(task => task.TaskType == 7)?._availableTo ?? Activities._endDateTime;
        // Only the date of the end counts, not its hour: an end on 10 May at 18:00, seen on 9 May
        // at 23:00, leaves 3600 seconds. A past end gives 0, never a negative number.
        remainingTime = Math.Max(0, (int)(end.Date - Activities.UTCDateTime).TotalSeconds);
        return remainingTime;
    }

    private IEnumerator SaleTimer()
    {
        var wait = Yielders.Get(1);
        var left = GetCurrentTime(out _);
        // Written once before the loop, so the label is right at once and also when no time is
        // left.
        timerText.Text = SharedManager.ConvertTimeToString(left, TimeFormat.Suffix, showSeconds: true);
        while (left > 0)
        {
            yield return wait;
            // Worked out from the clock again rather than reduced by one, so late ticks don't make
            // the countdown drift.
            left = GetCurrentTime(out _);
            timerText.Text = SharedManager.ConvertTimeToString(left, TimeFormat.Suffix, showSeconds: true);
        }
    }

    public void ShowHelpPanel() => ActivityPanels.ShowHelp(help => help.ShowThemeTaskHelp());

    /// <summary>
    /// Looks the components up at each read, so the fields must already hold the tab objects.
    /// </summary>
    private IEnumerable<ThemeTaskToggle> Tabs =>
        [
            .. new[] { dailyTaskToggle, allTaskToggle, expiredTaskToggle }.Select(tab =>
                tab.GetComponent<ThemeTaskToggle>()!
            ),
        ];

    /// <summary>
    /// Types other than the two named, None included, fall back to the daily tab.
    /// </summary>
    private Toggle Toggle(ToggleTaskType type) =>
        (
            type switch
            {
                ToggleTaskType.AllTaskToggle => allTaskToggle,
                ToggleTaskType.ExpiredTaskToggle => expiredTaskToggle,
                _ => dailyTaskToggle,
            }
        ).GetComponent<Toggle>()!;
}
