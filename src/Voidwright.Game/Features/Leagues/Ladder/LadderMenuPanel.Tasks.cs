/*
 * Fills the objectives tab and keeps its rows current. The first ShowTasks subscribes to task
 * events and then builds a row for each task that qualifies; later visits only show the panel and
 * store the date again. From then on the TaskManager delegates and the design download reach a row
 * through UpdateTaskRow, which redraws it in place and neither adds nor reorders rows.
 * DeregisterTaskDelegates undoes the subscriptions when the panel is destroyed.
 */
namespace Voidwright.Game;

// The objectives tab. Its list is built once, and after that only refreshed row by row.
public sealed partial class LadderMenuPanel
{
    public const string TasksLastSeenKey = "tasksLastSeenDate";

    private readonly List<TaskMenuItem> taskMenuItems = [];

    [Wired]
    private Button tasksTabButton = null!;

    [Wired]
    private SceneObject tasksPanel = null!;

    [Wired]
    private Transform taskList = null!;

    [Wired]
    private SceneObject noTasksText = null!;

    /// <summary>
    /// Set once the rows exist; it also tells DeregisterTaskDelegates that the pusher channel was
    /// subscribed.
    /// </summary>
    private bool tasksCreated;

    private void ShowTasks()
    {
        ShowTabPanel(LadderMenuTab.Tasks, tasksTabButton, tasksPanel);
        StoreLastSeenDate(TasksLastSeenKey);
        if (tasksCreated)
            return;
        RegisterTaskDelegates();
        CreateTasks();
    }

    private void CreateTasks()
    {
        // The pattern also drops a task whose design is null. Collectable tasks come first, then
        // higher category values, then greater progress.
        var tasks = TaskManager
            .Instance.GetAllTasks()
            .Where(task =>
                task
                    is {
                        IsAvailable: true,
                        TaskDesign: { IsBattlePassTask: false, TaskCategory: not TaskCategory.Theme }
                    }
            )
            .OrderByDescending(task => task.IsCollectable)
            .ThenByDescending(task => task.TaskDesign?.TaskCategory)
            .ThenByDescending(task => task.ProgressValue);
        foreach (var task in tasks)
        {
            var row = Templates.Of<TaskMenuItem>().Create(taskList);
            row.SetTask(task);
            taskMenuItems.Add(row);
        }
        tasksCreated = true;
        // The disclaimer is not in taskMenuItems, so it does not count as a row when the empty
        // text is decided.
        TaskDisclaimer().Under(taskList);
        noTasksText.SetActive(taskMenuItems.Count == 0);
    }

    private void RegisterTaskDelegates()
    {
        PusherManager.Instance.SubscribeToChannel(PusherManager.PusherChannelType.Task, "message", "");
        TaskManager.taskUpdatedDelegate += TaskUpdated;
        TaskManager.taskDesignUpdatedDelegate += TaskDesignUpdated;
    }

    private void DeregisterTaskDelegates()
    {
        // These delegates are static and would keep calling a destroyed panel. Removing a handler
        // that was never added does nothing, so this also suits a window whose objectives tab was
        // never opened.
        TaskManager.taskUpdatedDelegate -= TaskUpdated;
        TaskManager.taskDesignUpdatedDelegate -= TaskDesignUpdated;
        if (tasksCreated && PusherManager.HasInstance)
            PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Task);
    }

    private void TaskUpdated(int taskId) => UpdateTaskRow(task => task.TaskId == taskId);

    private void TaskDesignUpdated(int taskDesignId) => UpdateTaskRow(task => task.TaskDesignId == taskDesignId);

    /// <summary>
    /// Updates may arrive before the list is built; Find then returns null and nothing happens.
    /// </summary>
    private void UpdateTaskRow(Func<VWTask, bool> which) =>
        taskMenuItems.Find(row => row.Exists() && row.task is { } task && which(task))?.UpdateTask();

    private void DownloadTaskDesigns() =>
        TaskManager.Instance.DownloadTaskDesigns(
            new(SceneObject, (_, success, _, _) => TaskDesignsDownloaded(success))
        );

    private void TaskDesignsDownloaded(bool success)
    {
        // The design of a global task carries everyone's progress.
        if (success)
            UpdateTaskRow(task => task.TaskDesign?.TaskCategory == TaskCategory.Global);
        else
            DownloadTaskDesigns();
    }
}
