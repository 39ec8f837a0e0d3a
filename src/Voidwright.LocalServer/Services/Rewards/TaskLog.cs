using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>A captain's tasks, and the lifetime counts from which their progress is worked out.</summary>
public sealed class TaskLog
{
    public List<CaptainTask> Tasks { get; set; } = [];
    public Dictionary<ObjectiveType, int> Counts { get; set; } = [];

    /// <summary>
    /// By task design, the lifetime count of a task counted from battles' reports, each of which it reads in its own way:
    /// what they have added to it while the captain held it.
    /// </summary>
    public Dictionary<int, int> ReportCounts { get; set; } = [];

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
                task.CountAtStart = CountOf(captain, task.Design);

            var progress = Math.Clamp(
                CountOf(captain, task.Design) - task.CountAtStart,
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
            CountOf(captain, design),
            0,
            false,
            false
        );
        HasNews = true;
    }

    private static bool HasThePass(Captain captain) =>
        captain.FindShip()?.Design.ShipLevel >= SeasonRules.MinShipLevelForSeason;

    private int CountOf(Captain captain, TaskRow design) =>
        design.ObjectiveType switch
        {
            ObjectiveType.WinPVPBattles => captain.PVPAttackWins,
            ObjectiveType.BattleReport => ReportCounts.GetValueOrDefault(design.Id),
            var objective => Counts.GetValueOrDefault(objective),
        };

    /// <summary>
    /// Counts a battle's report toward the pass's tasks that are counted from reports, as the client counts it before it
    /// sends it: each such task that the captain holds and has not been paid for moves on by what its argument works out
    /// to over the report, rounded up, when that is above nothing. A battle fought on a ship too small for the pass
    /// counts for nothing.
    /// </summary>
    public void CountReport(Captain captain, BattleReport report)
    {
        if (!HasThePass(captain))
            return;
        Refresh(captain, captain.World.Now);
        foreach (var task in Tasks)
        {
            if (task is not { IsOfThePass: true, Collected: false, Design.ObjectiveType: ObjectiveType.BattleReport })
                continue;
            if (Gain(captain, task.Design, report) is > 0 and var gain)
                ReportCounts[task.TaskDesignId] = (int)
                    Math.Min(int.MaxValue, (long)ReportCounts.GetValueOrDefault(task.TaskDesignId) + gain);
        }
    }

    /// <summary>
    /// How far one report takes a task: never more than the whole task, so that no report, however large its figures,
    /// can take the count past its range. A design whose argument is no formula counts nothing and is noted.
    /// </summary>
    private static int Gain(Captain captain, TaskRow design, BattleReport report)
    {
        double value;
        try
        {
            value = ReportExpression.Evaluate(design.ObjectiveArgument, report);
        }
        catch (FormatException fault)
        {
            captain.World.Note($"The task {design.Id} cannot be counted from a battle's report: {fault.Message}");
            return 0;
        }
        return value > 0 ? (int)Math.Min(design.ObjectiveAmount, Math.Ceiling(value)) : 0;
    }
}
