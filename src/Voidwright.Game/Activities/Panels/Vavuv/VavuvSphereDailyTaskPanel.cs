/*
 * Fills the daily-task page and carries its claims to the server. FirstShown takes the data from
 * Activities, then builds the rows, the day's count and the stage bar. A row's button leads
 * through Claim or Retrieve to Send, and a stage icon's click to StageClicked. An accepted answer
 * is stored back in Activities before the icons are made again, and the wait panel is lowered
 * whether or not the answer is accepted.
 */
using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The sphere's daily tasks, with those missed on earlier days to retrieve for Glint, and a bar of stage rewards for
/// finishing many in one day. A claim helps the sphere grow, so the sphere page refreshes with it.
/// </summary>
public sealed partial class VavuvSphereDailyTaskPanel : ThemePage
{
    private const string ClaimPath = "/php/activity/VavuvSphereTask-Reward.php";
    private const string RetrievePath = "/php/activity/VavuvSphereTask-Getback.php";
    private const string StagePath = "/php/activity/VavuvSphereTaskStage-Reward.php";
    private const float StageIconSize = 32;

    [Wired]
    public TextLabel _timeText = null!;

    [Wired]
    public Toggle dailyTaskToggle = null!;

    [Wired]
    public Toggle taskRetrieval = null!;

    [Wired]
    public SceneObject dailyTaskSelectImage = null!;

    [Wired]
    public SceneObject taskRetrievalSelectImage = null!;

    [Wired]
    public SceneObject taskProgressRewardItemTans = null!;

    [Wired]
    public SceneObject dailyTaskPanel = null!;

    [Wired]
    public SceneObject expiredTaskPanel = null!;

    [Wired]
    public SceneObject dailyTaskContainer = null!;

    [Wired]
    public SceneObject expiredTaskContainer = null!;

    [Wired]
    public TextLabel dailyTaskText = null!;

    [Wired]
    public TextLabel completionTimesText = null!;

    [Wired]
    public Image taskProgressSlider = null!;

    /// <summary>The sphere page of the same window, which a claim refreshes.</summary>
    public VavuvSpherePanel? vavuvSpherePanel;

    public VavuvSphereTaskData? _vavuvSphereTaskData;
    public VavuvSphereTaskInfoMsg? _vavuvSphereTaskInfoMsg;
    public VavuvSphereTaskStageData? _vavuvSphereTaskStageData;
    public List<VavuvSphereTaskDesign> dailyTaskList = [];
    public List<VavuvSphereTaskDesign> expiredTaskList = [];

    private static VavuvSphereTaskStageInfo? StageInfo => Activities.vavuvSphereTaskInfo?.Msg?.stageInfo;

    protected override void FirstShown()
    {
        // The sphere page is reached through the window that holds both. Outside such a window the
        // field stays null, and a claim skips that page's refresh.
        vavuvSpherePanel = SceneObject
            .GetComponentInParent<VavuvSphereActivityPanel>()
            ?._vavuvSphereActivityPanel.GetComponent<VavuvSpherePanel>();
        // These two fields must be set before InitPanel and the progress methods below, which read
        // the tasks and stages from them. The count of finished tasks is instead read from
        // Activities each time, through StageInfo.
        _vavuvSphereTaskData = Activities.vavuvSphereTaskData;
        _vavuvSphereTaskStageData = Activities.vavuvSphereTaskStageData;
        // Only the days come from the level-1 design; the hours are fixed text. Without that
        // design the line stays empty.
        if (GetConfigByLev(1) is { } first)
            _timeText.Text =
                first._fromDate.ToString("yyyy.M.d", CultureInfo.InvariantCulture)
                + " 08:00 —— "
                + first._toDate.ToString("yyyy.M.d", CultureInfo.InvariantCulture)
                + " 07:59";
        InitPanel();
        SetDailyTaskProgress();
        SetTaskStageProgress();
    }

    public VavuvSphereDesign? GetConfigByLev(int level) => VavuvSpherePanel.ConfigOf(Activities.vavuvSphereData, level);

    public void InitPanel()
    {
        _vavuvSphereTaskInfoMsg = Activities.vavuvSphereTaskInfo?.Msg;
        (dailyTaskList, expiredTaskList) = ([], []);
        foreach (var task in _vavuvSphereTaskData.Rows())
        {
            // A task open now goes to today's list, and an expired one to the missed list unless
            // its state is "2". A task that has neither started nor expired gets no row.
            var (list, container) =
                task.HasStarted && !task.HasExpired ? (dailyTaskList, dailyTaskContainer)
                : task.HasExpired && task.state != "2" ? (expiredTaskList, expiredTaskContainer)
                : (null, null);
            if (list is null || container is null)
                continue;
            list.Add(task);
            var row = Templates.Of<VavuvSphereTaskItem>().Create<VavuvSphereTaskItem>(container.Transform);
            row.receiveButtonAction = Claim;
            row.retrieveButtonAction = Retrieve;
            row.init(task);
        }
        RunRoutine(LoadTaskProgressItem());
    }

    /// <summary>Today's tasks done, of those open today.</summary>
    public void SetDailyTaskProgress()
    {
        var open = _vavuvSphereTaskData.Rows().Where(task => task.HasStarted && !task.HasExpired).ToList();
        // State "0" is the only one that counts as not done: four open tasks with states 0, 1, 2
        // and 0 show as 2/4.
        dailyTaskText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            open.Count(task => task.state != "0"),
            open.Count
        );
    }

    /// <summary>
    /// Where the bar stands for a count of finished tasks: each stage owns an equal share, and the share of the stage
    /// being worked toward fills by the part of its gap already done.
    /// </summary>
    public static float StageProgress(IReadOnlyList<int> thresholds, int completed)
    {
        // The thresholds must rise, as the walk stops at the first one above the count. With 3, 6
        // and 10 and 7 tasks done, two stages are passed and a quarter of the gap from 6 to 10 is
        // filled: 1/4/3 + 2/3 = 0.75.
        var k = thresholds.Count;
        if (k == 0)
            return 0;
        var passed = 0;
        int? previous = null;
        foreach (var threshold in thresholds)
        {
            // A threshold met exactly counts as passed. Before the first stage the gap is measured
            // from 0, so 1 task done toward 3, with three stages, gives 1/3/3, about 0.11. The
            // divisor cannot be zero, since a threshold above the count is also above the last one
            // passed.
            if (threshold > completed)
                return previous is { } last
                    ? (float)(completed - last) / (threshold - last) / k + (float)passed / k
                    : (float)completed / threshold / k;
            passed++;
            previous = threshold;
        }
        // All stages are passed, and further tasks leave the bar full.
        return 1;
    }

    public void SetTaskStageProgress()
    {
        // Missing stage info counts as no task done.
        var completed = StageInfo?.curTaskCompleted ?? 0;
        // The stages keep the order of the data, which has to be rising for StageProgress.
        var thresholds = _vavuvSphereTaskStageData
            .Rows()
            .Select(stage => ActivityPanels.Int(stage.TaskCompleted))
            .ToList();
        taskProgressSlider.FillAmount = StageProgress(thresholds, completed);
        completionTimesText.Text = string.Format(CultureInfo.InvariantCulture, "完成{0}次", completed);
    }

    /// <summary>Places a stage's reward at each fifth of the bar, once the bar has its width.</summary>
    public IEnumerator LoadTaskProgressItem()
    {
        yield return Yielders.EndOfFrame;
        // The children are copied to a list first, because destroying them changes the collection
        // being walked. The first child is the bar itself, placed there by the template, and is
        // kept; the others are icons from an earlier run.
        var children = taskProgressRewardItemTans.Transform.Children.ToList();
        foreach (var child in children.Skip(1))
            child.SceneObject.DestroyNow();
        var width = taskProgressSlider.Transform.Rect.Width;
        var completed = StageInfo?.curTaskCompleted ?? 0;
        var k = 0;
        foreach (var stage in _vavuvSphereTaskStageData.Rows())
        {
            k++;
            var icon = Templates
                .Of<VavuvSphereTaskProgressRewardItem>()
                .Create<VavuvSphereTaskProgressRewardItem>(taskProgressRewardItemTans.Transform);
            // Half the icon's size is taken off to centre it on its mark: at a width of 300, the
            // second icon is offset by 300 / 5 * 2 - 16 = 104. The divisor is fixed at five,
            // whereas StageProgress divides by the number of stages, so the marks and the fill
            // agree when there are five.
            Kit.Root(icon.SceneObject).At(TextAlignment.Left, width / 5 * k - StageIconSize / 2);
            icon.SetData(stage, StageClicked, completed, k);
        }
    }

    private void StageClicked(VavuvSphereTaskProgressRewardItem icon)
    {
        // An icon that is not available, or holds no stage, only shows its information, and
        // nothing is sent.
        if (!icon._isAvailable || icon._itemData is not { } stage)
        {
            icon.ShowInfo();
            return;
        }
        // The server is told the stage by its task count, where a task's claim sends the design
        // id.
        UserManager.Instance.RequestDailyTaskData(
            ActivityPanels.Int(stage.TaskCompleted),
            StagePath,
            new(
                SceneObject,
                result =>
                {
                    // A stage the backend will not give is told plainly, without the error's sound.
                    if (ActivityPanels.Accepted<VavuvSphereTaskInfo>(result, refusalIsError: false) is { } info)
                    {
                        Activities.UpdateVavuvSphereTaskInfoSingleData(info);
                        // The icons are made anew, so that they are set from the info just stored.
                        RunRoutine(LoadTaskProgressItem());
                    }
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    private void Claim(VavuvSphereTaskItem row)
    {
        if (row._taskData is not { } task)
            return;
        // Goes up before the request is sent; GetRewardComplete lowers it when the answer comes.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        Send(row, ClaimPath, task);
    }

    private void Retrieve(VavuvSphereTaskItem row)
    {
        if (row._taskData is not { } task)
            return;
        // A missed task has a price in Glint, so the request is not sent directly but from the
        // callback handed to HandlePayment.
        PaymentHelper.HandlePayment(
            ActivityPanels.Int(task.GetbackNeedGlint).ToGlintObject(),
            0,
            () =>
            {
                Send(row, RetrievePath, task);
                AlertController.ShowWaitPanel("Please wait...".Translate());
            },
            null
        );
    }

    /// <summary>
    /// Shared by claims and retrievals, which differ only in the path; the answer goes to the page
    /// and then to the row.
    /// </summary>
    private void Send(VavuvSphereTaskItem row, string path, VavuvSphereTaskDesign task) =>
        UserManager.Instance.RequestDailyTaskData(
            ActivityPanels.Int(task.VavuvSphereTaskDesignID),
            path,
            new(
                SceneObject,
                result =>
                {
                    // The page goes first, so an accepted answer is already stored in Activities
                    // when the row handles the result.
                    GetRewardComplete(result);
                    row.ReceiveComplete(result);
                }
            )
        );

    public void GetRewardComplete(ServerPurchase? serverPurchase)
    {
        if (ActivityPanels.Accepted<VavuvSphereTaskInfo>(serverPurchase) is { } info)
        {
            // Must come before the refreshes below: the bar and the icons read their count of
            // finished tasks back from Activities.
            Activities.UpdateVavuvSphereTaskInfoSingleData(info);
            ShipManager.Instance.GetCurrentResources(UpdateResources);
            vavuvSpherePanel?.UpdateView();
            SetTaskStageProgress();
            RunRoutine(LoadTaskProgressItem());
        }
        AlertController.HideWaitPanel();
    }

    public void UpdateResources() => GameController.CurrentUIManager?.UpdateUI();

    /// <summary>
    /// Reads both toggles instead of taking the value that changed, so it does not matter which of
    /// them called. When the group turns one off and the other on, the last call leaves the right
    /// list and highlight showing.
    /// </summary>
    public void ChangeSelectedState()
    {
        dailyTaskSelectImage.SetActive(dailyTaskToggle.IsOn);
        dailyTaskPanel.SetActive(dailyTaskToggle.IsOn);
        taskRetrievalSelectImage.SetActive(taskRetrieval.IsOn);
        expiredTaskPanel.SetActive(taskRetrieval.IsOn);
    }

    public void ShowHelpPanel() => ActivityPanels.ShowHelp(help => help.ShowVavuvSphereTaskHelp());
}
