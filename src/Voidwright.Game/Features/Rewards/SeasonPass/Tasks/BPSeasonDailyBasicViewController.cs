/*
 * Lists the active season's daily tasks and lets the player reroll them a limited number of times.
 * It is its own data source, and RefreshDailyTask rebuilds the list it returns, at the start and
 * after a reroll. A reroll passes from ResetDailyTaskButtonClicked, which checks the limits,
 * through the confirmation panel to ConfirmDailyTaskReset, which sends the request, and ends in
 * DailyTasksReset.
 */
using QuillEngine;

namespace Voidwright.Game;

/// <summary>Today's pass tasks, with the button that rerolls them all.</summary>
public sealed class BPSeasonDailyBasicViewController
    : BasicScrollPanelController<BPSeasonTaskData>,
        IScrollPanelDataSource<BPSeasonTaskData>
{
    /// <summary>
    /// Reroll counts of 0, 1 and 2 still open the confirmation; at 3 the player gets the limit
    /// alert.
    /// </summary>
    private const int MaxRefreshes = 3;
    private const int DailyTaskCount = 3;

    private readonly List<BPSeasonTaskData> _dailyTasks = [];

    [Wired]
    public Button resetButton = null!;

    private VWRTypedActionCompletionHandler<VWServerMessage>? downloadCompletionHandler;

    public BPSeasonDailyBasicViewController() => dataSource = this;

    public List<BPSeasonTaskData> GetData(BaseScrollPanelController<BPSeasonTaskData> panel) => _dailyTasks;

    public void RefreshDailyTask()
    {
        _dailyTasks.Clear();
        if (SeasonManager.Instance.CurrentActiveSeasonDesign is not { } season)
            return;
        // The order here is the order on screen: ordinary daily tasks first, then those of the
        // reroll category.
        foreach (var category in (TaskCategory[])[TaskCategory.BattlePassDaily, TaskCategory.BattlePassDailyReroll])
            _dailyTasks.AddRange(
                TaskManager
                    .Instance.GetSeasonTaskByTaskCategory(season.SeasonDesignId, category)
                    .Select(task => new BPSeasonTaskData(task))
            );
        if (_dailyTasks.Count > 0)
            SafeReloadData();
    }

    public void ResetDailyTaskButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Comes before the reroll limit, so a player who has finished all three tasks is told
        // that, even with no rerolls left.
        if (SeasonManager.Instance.CompletedDailyTasksInCurrentSeason >= DailyTaskCount)
            AlertController.ShowAlert(
                "Daily Tasks Completed".Translate(),
                "You have already completed all Daily Tasks for the day.".Translate()
            );
        else if (UserManager.Instance.user.TaskRerollCount < MaxRefreshes)
            SharedManager.OpenPanel<BPTaskRefreshPanel>(
                "BattlePass/BPTaskRefreshPanel",
                panel => panel.refreshAction = ConfirmDailyTaskReset
            );
        else
            AlertController.ShowAlert(
                "Maximum Refreshes Reached".Translate(),
                "You have reached the daily allowed limit for refreshing Daily Tasks.".Translate()
            );
    }

    public void ConfirmDailyTaskReset()
    {
        // Off while the request is pending, so that a second reroll can't start; DailyTasksReset
        // turns it on again after success and failure alike.
        resetButton.Interactable = false;
        downloadCompletionHandler = new(SceneObject, DailyTasksReset);
        TaskManager.Instance.RefreshDailyTasks(downloadCompletionHandler);
    }

    /// <summary>
    /// A null error means success. Otherwise the message is shown and the list stays as it was.
    /// </summary>
    public void DailyTasksReset(VWServerMessage? error)
    {
        downloadCompletionHandler = null;
        resetButton.Interactable = true;
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        RefreshDailyTask();
        ResourcePanel.UpdateAllResourcePanels();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RefreshDailyTask();
    }

    /// <summary>
    /// A reroll may still be pending, and its answer must not reach the destroyed list.
    /// </summary>
    protected override void OnDestroyed() => downloadCompletionHandler?.Invalidate();
}
