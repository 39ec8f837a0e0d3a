/*
 * Keeps task designs by id and answers lookups from that dictionary. The parsing, clearing and
 * evaluation calls only log.
 */
namespace Voidwright.Game;

public partial class TaskManager : DesignManager<TaskManager>
{
    internal readonly Dictionary<int, TaskDesign> taskDesigns = [];

    /// <summary>
    /// Gives null for an unknown id and does not throw.
    /// </summary>
    public TaskDesign? GetTaskDesignById(int taskDesignId) => taskDesigns.GetValueOrDefault(taskDesignId);

    public void ParseTasks(string xml) => Unbuilt.Reached();

    public TaskManager() => Own(DesignTables.TaskDesigns, _ => Unbuilt.Reached());

    public static bool CanCreateTaskNotifications;

    /// <summary>
    /// Builds a new list on each read, so editing it leaves the dictionary unchanged.
    /// </summary>
    public List<TaskDesign> TaskDesigns => [.. taskDesigns.Values];

    /// <summary>
    /// Reports success at once so that loading can go on; no tasks are fetched.
    /// </summary>
    public void DownloadTasks(VWRDownloadCompletionHandler? handler) => Unbuilt.Succeed(handler);

    public void ClearAllTasks() => Unbuilt.Reached();

    public void EvaluateBattleReport(BattleReport report, bool isReplayValidation) => Unbuilt.Reached();
}
