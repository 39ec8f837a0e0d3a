/*
 * Tallies what each captain does, per goal and per UTC day, in a state object held by that
 * captain. The static listeners turn game events into calls of Add on that object, and Count sums
 * a span of days from the same dictionary. Days are stored as whole numbers, so spans compare as
 * integers, and old days are dropped as new ones are written.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>What a captain has done on each UTC day, as the activity tasks count it.</summary>
public sealed class ActivityCounters
{
    /// <summary>Days kept, enough for the longest activity.</summary>
    private const int KeptDays = 40;

    /// <summary>By goal, then by day (days since 2000), the amount.</summary>
    public Dictionary<TaskGoal, Dictionary<int, int>> Days { get; set; } = [];

    /// <summary>The amount done in the days from one date up to, and not including, another.</summary>
    public int Count(TaskGoal goal, DateTime from, DateTime to) =>
        Days.GetValueOrDefault(goal)?.Where(day => day.Key >= DayOf(from) && day.Key < DayOf(to)).Sum(day => day.Value)
        ?? 0;

    /// <summary>
    /// Creates the goal's dictionary on first use, so Count can treat a missing goal as zero.
    /// </summary>
    public void Add(TaskGoal goal, DateTime when, int amount)
    {
        if (!Days.TryGetValue(goal, out var days))
            Days[goal] = days = [];
        var day = DayOf(when);
        // Login is set to 1 rather than summed because CountDay and CountLogin both report it:
        // three logins on one day still count as one. Other goals add the amount to what the day
        // already holds.
        days[day] = goal == TaskGoal.Login ? 1 : days.GetValueOrDefault(day) + amount;
        // Prunes just the goal being written. On day 10000, key 9960 stays and 9959 goes. ToList
        // finishes the search before the dictionary changes.
        foreach (var old in days.Keys.Where(key => key < day - KeptDays).ToList())
            days.Remove(old);
    }

    /// <summary>
    /// The time of day is cut off first, so 2 January 2000 at 23:00 gives 1, the same as its
    /// midnight.
    /// </summary>
    private static int DayOf(DateTime date) => (int)(date.Date - new DateTime(2000, 1, 1)).TotalDays;

    [Listens]
    private static void CountCollection(ProductionCollected collected) =>
        collected.Ship.Captain.State<ActivityCounters>().Add(TaskGoal.Collect, collected.Ship.World.Now, 1);

    /// <summary>
    /// A win counts only for the attacker; a captain who wins as the defender gets nothing here.
    /// </summary>
    [Listens]
    private static void CountWin(BattleFinished finished)
    {
        if (
            finished.Battle.OutcomeType == OutcomeType.AttackerWon
            && finished.Battle.AttackingUserId == finished.Captain.Id
        )
            finished.Captain.State<ActivityCounters>().Add(TaskGoal.Win, finished.Captain.World.Now, 1);
    }

    /// <summary>
    /// Adds the quantity of Glint paid, not one per payment.
    /// </summary>
    [Listens]
    private static void CountSpending(GoodsPaid paid)
    {
        if (paid.Goods.Kind == GoodsKind.Glint)
            paid.Captain.State<ActivityCounters>()
                .Add(TaskGoal.SpendGlint, paid.Captain.World.Now, paid.Goods.Quantity);
    }

    [Listens]
    private static void CountBuilding(RoomFinished finished) =>
        finished.Ship.Captain.State<ActivityCounters>().Add(TaskGoal.Build, finished.Ship.World.Now, 1);

    [Listens]
    private static void CountDay(DayStarted started) =>
        started.Captain.State<ActivityCounters>().Add(TaskGoal.Login, started.Captain.World.Now, 1);

    [Listens]
    private static void CountLogin(LoggedIn login) =>
        login.Captain.State<ActivityCounters>().Add(TaskGoal.Login, login.Captain.World.Now, 1);
}
