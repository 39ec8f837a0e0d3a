/*
 * Lists the season-long tasks in a grid, sorted by the time they become available. The controller
 * is its own data source, and the list it returns is either rebuilt from the task manager by
 * RefreshChallengeTask, as at the start, or replaced whole through UpdateData.
 */
using QuillEngine;

namespace Voidwright.Game;

/// <summary>The season-long pass tasks, the earliest to start first.</summary>
public sealed class BPSeasonTaskGridViewController
    : GridScrollPanelController<BPSeasonTaskData>,
        IScrollPanelDataSource<BPSeasonTaskData>
{
    private List<BPSeasonTaskData> _challengeTasks = [];

    public BPSeasonTaskGridViewController() => dataSource = this;

    public List<BPSeasonTaskData> GetData(BaseScrollPanelController<BPSeasonTaskData> panel) => _challengeTasks;

    public void RefreshChallengeTask()
    {
        _challengeTasks.Clear();
        if (SeasonManager.Instance.CurrentActiveSeasonDesign is not { } season)
            return;
        // One reading of the clock serves the whole sort. A task without a start date therefore
        // counts as 0, after one that opened an hour ago (-3600) and before one that opens in an
        // hour (3600).
        var now = SharedManager.CurrentTime();
        // OrderBy is stable, so tasks that start together keep the task manager's order.
        _challengeTasks.AddRange(
            TaskManager
                .Instance.GetSeasonTaskByTaskCategory(season.SeasonDesignId, TaskCategory.BattlePassSeason)
                .OrderBy(task => ((task.TaskDesign?.AvailableFrom ?? now) - now).TotalSeconds)
                .Select(task => new BPSeasonTaskData(task))
        );
        if (_challengeTasks.Count > 0)
            SafeReloadData();
    }

    public void UpdateData(List<BPSeasonTaskData> seasonTaskDatas, bool reloadData)
    {
        // The caller's list is kept, not copied, so a later RefreshChallengeTask clears that same
        // list.
        _challengeTasks = seasonTaskDatas;
        if (reloadData)
            SafeReloadData();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RefreshChallengeTask();
    }
}
