using System.Text.RegularExpressions;

namespace Voidwright.Game;

/// <summary>The task designs, the player's tasks, and the completed tasks that wait for a notice.</summary>
public sealed partial class TaskManager : DesignManager<TaskManager>
{
    /// <summary>Off until the home scene starts, so that the merges of loading show nothing.</summary>
    public static bool CanCreateTaskNotifications;

    internal readonly Dictionary<int, TaskDesign> taskDesigns = [];

    private readonly OrderedDictionary<int, VWTask> tasks = [];
    private readonly Stack<VWTask> objectiveTasksComplete = new();
    private readonly Stack<VWTask> seasonTasksComplete = new();
    private readonly HashSet<int> objectiveTasksCompleteHistory = [];

    static TaskManager() =>
        Runtime.Resetting += () =>
            (CanCreateTaskNotifications, taskUpdatedDelegate, taskDesignUpdatedDelegate) = (false, null, null);

    public TaskManager() => Own(DesignTables.TaskDesigns, ReadFromContainer);

    /// <summary>Raised with a task's id, at the next drain of the main thread's queue.</summary>
    public static event Action<int>? taskUpdatedDelegate;

    /// <summary>Raised likewise, with the id of a design that the server pushed.</summary>
    public static event Action<int>? taskDesignUpdatedDelegate;

    /// <summary>The two queues of completed tasks.</summary>
    public enum TaskContextEnum
    {
        Objective,
        Season,
    }

    public List<TaskDesign> TaskDesigns => [.. taskDesigns.Values];
    public List<VWTask> Tasks => [.. tasks.Values];

    public void LoadTaskDesigns(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.TaskDesigns, handler);

    public void DownloadTaskDesigns(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.TaskDesigns, handler);

    public void ParseTaskDesigns(string xml) => ParseTable(DesignTables.TaskDesigns, xml);

    public void ReadFromContainer(TaskDesignContainer container) => container.taskDesigns.ForEach(UpdateTaskDesign);

    public TaskDesign? GetTaskDesignById(int designId) => taskDesigns.GetValueOrDefault(designId);

    /// <summary>Merges into the design that is held, so that tasks and screens holding it see the change.</summary>
    public void UpdateTaskDesign(TaskDesign design)
    {
        if (!taskDesigns.TryAdd(design.TaskDesignId, design))
            taskDesigns[design.TaskDesignId].MapFrom(design);
    }

    /// <summary>Reads a pushed design, whose text is escaped, on a worker, and merges it on the main thread.</summary>
    public void ParseTaskDesignAsync(string xml) =>
        ThreadHelper.InvokeActionAsync(() =>
            Log.Guard(() =>
            {
                if (VWObject.Deserialize<TaskDesign>(Regex.Unescape(xml)) is { } design)
                    ThreadHelper.SendToMainThread(() =>
                    {
                        UpdateTaskDesign(design);
                        taskDesignUpdatedDelegate?.Invoke(design.TaskDesignId);
                    });
            })
        );

    public void ParseTaskDesign(string xml)
    {
        if (VWObject.Deserialize<TaskDesign>(xml) is not { } design)
            return;
        UpdateTaskDesign(design);
        ThreadHelper.SendToMainThread(() => taskDesignUpdatedDelegate?.Invoke(design.TaskDesignId));
    }

    public List<VWTask> GetAllTasks() => Tasks;

    public VWTask? GetTaskById(int id) => tasks.GetValueOrDefault(id);

    public List<VWTask> GetAvailableTasks() => [.. tasks.Values.Where(task => task.IsAvailable)];

    public List<VWTask> GetActiveTasks() => [.. tasks.Values.Where(task => task.HasStarted && !task.HasExpired)];

    public VWTask? GetCurrentGlobalTask() =>
        GetActiveTasks().Find(task => task.TaskDesign?.TaskCategory == TaskCategory.Global);

    /// <summary>A season's running tasks of one category: those still to collect first, the furthest along leading.</summary>
    public List<VWTask> GetSeasonTaskByTaskCategory(int seasonDesignId, TaskCategory category) =>
        [
            .. tasks
                .Values.Where(task =>
                    task.TaskDesign is { } design
                    && design.SeasonDesignId == seasonDesignId
                    && design.TaskCategory == category
                    && !task.HasExpired
                )
                .OrderBy(task => task.Collected)
                .ThenByDescending(task => task.IsAvailable)
                .ThenByDescending(task => task.ProgressValue),
        ];

    public void ClearAllTasks() => tasks.Clear();

    public void ParseTasks(string xml)
    {
        foreach (var task in VWObject.Deserialize<TaskContainer>(xml)?.tasks ?? [])
        {
            UpdateTask(task, callUpdateDelegates: true);
            if (
                task is { TaskDesign: { } design, IsCollectable: true, HasExpired: false, IsTemplate: false }
                && objectiveTasksCompleteHistory.Add(task.TaskId)
            )
                // The held record, so that a collection after this is seen when the notice is due.
                QueueOf(design.IsBattlePassTask ? TaskContextEnum.Season : TaskContextEnum.Objective)
                    .Push(GetTaskById(task.TaskId) ?? task);
        }
    }

    /// <summary>Reads a pushed record on a worker, and merges it on the main thread.</summary>
    public void ParseTaskAsync(string xml) =>
        ThreadHelper.InvokeActionAsync(() =>
            Log.Guard(() =>
            {
                var task = VWObject.Deserialize<VWTask>(xml);
                ThreadHelper.SendToMainThread(() => UpdateTask(task, callUpdateDelegates: true));
            })
        );

    public void ParseTask(string xml) => UpdateTask(VWObject.Deserialize<VWTask>(xml), callUpdateDelegates: true);

    /// <summary>Merges one record. One whose design is unknown is dropped; it is stored when it comes again.</summary>
    public void UpdateTask(VWTask? task, bool callUpdateDelegates)
    {
        if (task is null || !taskDesigns.ContainsKey(task.TaskDesignId))
            return;

        var stored = GetTaskById(task.TaskId);
        var previous = stored?.ProgressValue ?? 0;
        if (CanCreateTaskNotifications && IsLivePassTask(task) && previous < task.ProgressValue)
            AlertController.ShowNotification(new TaskProgress { task = task, lastProgressValue = previous });

        if (stored is null)
            tasks.Add(task.TaskId, task);
        else
            stored.MapFrom(task);
        if (callUpdateDelegates)
            ThreadHelper.SendToMainThread(() => taskUpdatedDelegate?.Invoke(task.TaskId));
    }

    /// <summary>How many completed tasks wait in the queue that is served first: the season's, while it has any.</summary>
    public int GetTotalAvailableCompleteTask(out TaskContextEnum context)
    {
        context = seasonTasksComplete.Count > 0 ? TaskContextEnum.Season : TaskContextEnum.Objective;
        return QueueOf(context).Count;
    }

    public VWTask? GetAvaiableCompleteTask(TaskContextEnum context) =>
        QueueOf(context).TryPop(out var task) ? task : null;

    public void ClearTasksComplete(TaskContextEnum context) => QueueOf(context).Clear();

    /// <summary>Advances the season's battle tasks here and now; the server's next word on them replaces this.</summary>
    public void EvaluateBattleReport(BattleReport battleReport, bool isReplayValidation)
    {
        foreach (var task in GetAvailableTasks().Where(IsLivePassTask))
        {
            if (task.TaskDesign is not { ObjectiveType: ObjectiveType.BattleReport } design)
                continue;
            int gain;
            try
            {
                gain = battleReport.EvalInt(design.ObjectiveArgument);
            }
            catch (FormatException error)
            {
                // A design whose argument is no formula counts for nothing, and the battle's other tasks and its
                // result go on as if it were not there.
                Log.Error($"The battle task {design.TaskDesignId} cannot be counted: {error.Message}");
                continue;
            }
            if (gain < 1 || isReplayValidation)
                continue;

            var progress = new TaskProgress { task = task, lastProgressValue = task.ProgressValue };
            // Added as long numbers, so that a value without end fills the task instead of wrapping round.
            task.ProgressValue = (int)Math.Min(design.ObjectiveAmount, (long)task.ProgressValue + gain);
            AlertController.ShowNotification(progress);
        }
    }

    private static bool IsLivePassTask(VWTask task) => task is { TaskDesign.IsBattlePassTask: true, IsTemplate: false };

    private Stack<VWTask> QueueOf(TaskContextEnum context) =>
        context == TaskContextEnum.Season ? seasonTasksComplete : objectiveTasksComplete;
}
