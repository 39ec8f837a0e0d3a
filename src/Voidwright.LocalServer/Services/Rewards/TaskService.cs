/*
 * Answers requests to list, collect and reroll tasks, and keeps a captain's TaskLog up to date
 * between them. The operations and the settlement share that one log, and its HasNews flag tells
 * ChangedTasks whether the next reply must carry the task list. Both reroll operations only pick
 * their tasks and price, then hand over to Reroll, which checks, charges and assigns. DateTasks
 * stands apart from the log and stamps availability dates on the table of task designs.
 */
using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Tasks: listing, collecting and rerolling them. Changed tasks ride along on whatever reply comes next.</summary>
internal static class TaskService
{
    [Operation("/TaskService/ListTasksOfAUser")]
    private static Reply ListTasks(Call call)
    {
        var log = call.Captain.State<TaskLog>();
        // This reply carries the full list itself, so the flag is cleared to keep ChangedTasks
        // from sending the same news again.
        log.HasNews = false;
        return new Reply().List("Tasks", log.Report());
    }

    [Operation("/TaskService/CollectTaskCompletion")]
    private static Reply Collect(Call call)
    {
        var (log, design) = (call.Captain.State<TaskLog>(), call.Design<TaskRow>("taskDesignId"));
        // The client names a design and not a task, so this relies on a captain holding a design
        // at most once. Reroll keeps to that by passing over designs already held.
        var task = log.Tasks.Find(task => task.TaskDesignId == design.Id).OrRefuse("That task is not one of yours.");
        Refuse.If(task.Collected, "That reward has been collected already.");
        Refuse.If(task.ProgressValue < design.ObjectiveAmount, "That task is not finished yet.");
        // Collected is what turns away a second request for the same reward, so it is set before
        // anything is granted.
        task.Collected = log.HasNews = true;
        return new(call.Captain.Grant(design.RewardString).Append(call.Captain).Distinct());
    }

    /// <summary>
    /// An id that is unknown, collected already or not a daily task gives an empty list, which
    /// Reroll refuses.
    /// </summary>
    [Operation("/TaskService/RerollDailyTask")]
    private static Reply RerollOne(Call call) =>
        Reroll(
            call.Captain,
            [.. Rerollable(call.Captain).Where(task => task.TaskId == call.Int("taskId"))],
            call.World.Settings.TaskRerollCost
        );

    /// <summary>Rerolling them all costs a reroll for each daily task that is still to be done, as the client says.</summary>
    [Operation("/TaskService/RerollDailyTasks")]
    private static Reply RerollAll(Call call)
    {
        var settings = call.World.Settings;
        // Collected dailies lower the price. With a maximum of 5, 2 collected and a cost of 10,
        // the price is (5 - 2) * 10 = 30; from 5 collected onwards it is 0, never negative.
        var done = call.Captain.State<TaskLog>().Tasks.Count(task => task is { Collected: true } && IsDaily(task));
        return Reroll(
            call.Captain,
            [.. Rerollable(call.Captain)],
            Math.Max(0, settings.TaskRerollMaxCount - done) * settings.TaskRerollCost
        );
    }

    private static bool IsDaily(CaptainTask task) =>
        task.Design.TaskCategory is TaskCategory.BattlePassDaily or TaskCategory.BattlePassDailyReroll;

    private static IEnumerable<CaptainTask> Rerollable(Captain captain) =>
        captain
            .State<TaskLog>()
            .Tasks.Where(task =>
                task
                    is {
                        Collected: false,
                        Design.TaskCategory: TaskCategory.BattlePassDaily or TaskCategory.BattlePassDailyReroll
                    }
            );

    /// <summary>
    /// Both refusals come before the payment, so a request that cannot go ahead is not charged. One
    /// call uses up one of the day's rerolls, however many tasks it replaces.
    /// </summary>
    private static Reply Reroll(Captain captain, List<CaptainTask> tasks, int price)
    {
        var (world, log) = (captain.World, captain.State<TaskLog>());
        Refuse.If(tasks is [], "There is no such task to reroll.");
        Refuse.If(captain.TaskRerollCount >= world.Settings.TaskRerollMaxCount, "No rerolls are left today.");
        captain.Pay(Goods.Glint(price));
        captain.TaskRerollCount++;
        foreach (var task in tasks)
        {
            // The candidates are worked out again for each task, against the designs held at that
            // moment, so that two tasks rerolled together do not draw on a stale list.
            var spare = Designs
                .All<TaskRow>()
                .Where(design =>
                    design.TaskCategory == TaskCategory.BattlePassDailyReroll
                    && design.SeasonDesignId == task.Design.SeasonDesignId
                    && !log.Tasks.Exists(held => held.TaskDesignId == design.Id)
                )
                .ToList();
            log.Assign(captain, task, spare[world.Random.Next(spare.Count)]);
        }
        return new(captain);
    }

    [Settlement]
    private static void Settle(Captain captain)
    {
        if (captain.IsGenerated)
            return;
        // The pass is paid before the windows roll, so that it sees the log as it stood before
        // Refresh.
        captain.State<TaskLog>().PayThePass(captain);
        RollWindows(captain);
    }

    /// <summary>
    /// The test for generated captains is repeated here because ChangedTasks calls this without
    /// going through Settle.
    /// </summary>
    private static void RollWindows(Captain captain)
    {
        if (!captain.IsGenerated)
            captain.State<TaskLog>().Refresh(captain, captain.World.Now);
    }

    [RidesAlong]
    private static XElement? ChangedTasks(Call call)
    {
        if (call.Captain.ShipId == 0)
            return null;
        // Refreshing comes before the flag is read, so that news made by a new window can go out
        // with this very reply.
        RollWindows(call.Captain);
        var log = call.Captain.State<TaskLog>();
        if (!log.HasNews)
            return null;
        log.HasNews = false;
        return new("Tasks", log.Report().Select(task => Wire.Element(task)));
    }

    /// <summary>
    /// Each row gets the window that its own design's recurrence has for today. A row without a
    /// TaskDesignId makes the cast throw.
    /// </summary>
    [RewritesTable("TaskDesigns")]
    private static void DateTasks(XElement table, DateTime today)
    {
        foreach (var row in table.Elements())
            Calendar.Stamp(
                row,
                nameof(TaskRow.AvailableFrom),
                nameof(TaskRow.AvailableTo),
                Designs.Get<TaskRow>((int)row.Attribute("TaskDesignId")!).Recurrence.WindowAt(today)
            );
    }
}
