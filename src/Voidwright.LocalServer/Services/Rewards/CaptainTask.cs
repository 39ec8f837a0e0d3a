using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>One captain's go at a task, within one of its windows.</summary>
[Wire("Task")]
public sealed class CaptainTask
{
    public int TaskId { get; set; }
    public int TaskDesignId { get; set; }
    public int UserId { get; set; }
    public int ProgressValue { get; set; }
    public bool Collected { get; set; }

    [ServerOnly]
    public DateTime WindowStart { get; set; }

    /// <summary>The captain's lifetime count of the objective when the task was taken up.</summary>
    [ServerOnly]
    public int CountAtStart { get; set; }

    /// <summary>Whether a reply has shown the client this task done, in this window.</summary>
    [ServerOnly]
    public bool Announced { get; set; }

    [ServerOnly]
    public bool IsDone => ProgressValue >= Design.ObjectiveAmount;

    [ServerOnly]
    public bool IsOfThePass =>
        Design.TaskCategory
            is TaskCategory.BattlePassDaily
                or TaskCategory.BattlePassSeason
                or TaskCategory.BattlePassDailyReroll;

    public TaskRow Design => Designs.Get<TaskRow>(TaskDesignId);
}
