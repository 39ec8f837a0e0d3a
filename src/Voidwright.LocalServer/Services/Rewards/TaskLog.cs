using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>A captain's tasks, and the lifetime counts from which their progress is worked out.</summary>
public sealed class TaskLog
{
    public List<CaptainTask> Tasks { get; set; } = [];
    public Dictionary<ObjectiveType, int> Counts { get; set; } = [];

    /// <summary>Whether the tasks have changed since a reply last carried them.</summary>
    public bool HasNews { get; set; }

    /// <summary>Counts a deed toward whatever tasks ask for it.</summary>
    public static void Count(Captain captain, ObjectiveType objective, int amount = 1)
    {
        var counts = captain.State<TaskLog>().Counts;
        counts[objective] = counts.GetValueOrDefault(objective) + amount;
    }

    /// <summary>Starts each task whose window has come round, and brings all progress up to date.</summary>
    public void Refresh(Captain captain, DateTime now)
    {
        // The tasks of a season that has ended go with it.
        var season = SeasonService.SeasonAt(now).Id;
        HasNews |= Tasks.RemoveAll(task => !IsOfSeason(task.Design, season)) > 0;
        foreach (
            var design in Designs
                .All<TaskRow>()
                .Where(design =>
                    design.TaskCategory != TaskCategory.BattlePassDailyReroll && IsOfSeason(design, season)
                )
        )
        {
            // A task keeps the id of the design that it begins each window with, also through a reroll.
            var task = TaskOf(design.Id);
            if (task is null)
                Tasks.Add(task = new() { TaskId = design.Id, UserId = captain.Id });
            if (design.Recurrence.WindowAt(now).From is var start && start != task.WindowStart)
            {
                task.WindowStart = start;
                Assign(captain, task, design);
            }

            // The pass opens with the third hull: until then its tasks wait at the start, so nothing done on a smaller
            // ship counts toward them or is announced as done while the pass cannot be opened. One already paid, as a
            // save from before this rule may hold, keeps the progress that it was paid for.
            if (task is { IsOfThePass: true, Collected: false } && !HasThePass(captain))
                task.CountAtStart = CountOf(captain, task.Design.ObjectiveType);

            var progress = Math.Clamp(
                CountOf(captain, task.Design.ObjectiveType) - task.CountAtStart,
                0,
                task.Design.ObjectiveAmount
            );
            HasNews |= progress != task.ProgressValue;
            task.ProgressValue = progress;
        }
    }

    // Every reply to a captain refreshes the tasks, so they are looked through without a search made for each design.
    private CaptainTask? TaskOf(int taskId)
    {
        foreach (var task in Tasks)
            if (task.TaskId == taskId)
                return task;
        return null;
    }

    /// <summary>
    /// The tasks as a reply shows them. The season pass has no collecting of its own: a task of it that a reply has
    /// shown done is paid at the next request, so that the client first announces it and then sees its points.
    /// </summary>
    public List<CaptainTask> Report()
    {
        foreach (var task in Tasks.Where(task => task is { IsOfThePass: true, IsDone: true }))
            task.Announced = true;
        return Tasks;
    }

    /// <summary>Pays what <see cref="Report"/> has shown; before a new window can start the task afresh.</summary>
    public void PayThePass(Captain captain)
    {
        var due = Tasks.Where(task => task is { IsOfThePass: true, Announced: true, Collected: false, IsDone: true });
        var paid = false;
        foreach (var task in due)
        {
            captain.Grant(task.Design.RewardString);
            task.Collected = paid = true;
        }
        if (!paid)
            return;
        HasNews = true;
        // No reply of the request reads the captain, so the new points go on the private channel.
        captain.PushUpdate(captain);
    }

    /// <summary>Tasks of no season run always; a season's own run in its month.</summary>
    public static bool IsOfSeason(TaskRow design, int season) =>
        design.SeasonDesignId is 0 || design.SeasonDesignId == season;

    public void Assign(Captain captain, CaptainTask task, TaskRow design)
    {
        (task.TaskDesignId, task.CountAtStart, task.ProgressValue, task.Collected, task.Announced) = (
            design.Id,
            CountOf(captain, design.ObjectiveType),
            0,
            false,
            false
        );
        HasNews = true;
    }

    private static bool HasThePass(Captain captain) =>
        captain.FindShip()?.Design.ShipLevel >= SeasonRules.MinShipLevelForSeason;

    private int CountOf(Captain captain, ObjectiveType objective) =>
        objective == ObjectiveType.WinPVPBattles ? captain.PVPAttackWins : Counts.GetValueOrDefault(objective);
}
