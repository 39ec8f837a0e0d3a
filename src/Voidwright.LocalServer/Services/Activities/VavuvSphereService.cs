/*
 * Serves the calls that read and change a captain's sphere and its daily tasks. Each operation
 * hands a change to Sphere or Tasks, which checks the token, loads the state through StateOf, runs
 * the change and builds the reply from the result. Tasks and sphere feed each other: a completed
 * task gives a charge and experience through Complete, cultivation spends a charge for more
 * experience, and Gain turns experience into levels whose rewards ClaimLevel pays. Task progress
 * is not stored in the sphere but counted from the captain's ActivityCounters.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The player's sphere: its lucky element, experience within its level, charges, and the level rewards claimed; and
/// its daily tasks with their stage rewards. A new run of the sphere starts everyone afresh.
/// </summary>
internal static class VavuvSphereService
{
    /// <summary>
    /// Passes a change that does nothing, yet the call can still write: StateOf starts the sphere
    /// afresh when the run has moved on.
    /// </summary>
    [Operation("/php/activity/VavuvSphere-GetInfo.php")]
    private static JsonReply ShowSphere(Call call) => Sphere(call, _ => { });

    [Operation("/php/activity/VavuvSphere-SelectLucky.php")]
    private static JsonReply ChooseElement(Call call) =>
        Sphere(
            call,
            sphere =>
            {
                var element = call.Int("argument");
                // Element 0 stands for "not chosen", so the choice can be made once in a run and
                // only Begin clears it.
                Refuse.If(sphere.Element != 0, "The sphere has chosen its element.");
                Refuse.Unless(element is >= 1 and <= 5, "There is no such element.");
                sphere.Element = element;
            }
        );

    [Operation("/php/activity/VavuvSphere-Culture.php")]
    private static JsonReply Cultivate(Call call) =>
        Sphere(
            call,
            sphere =>
            {
                Refuse.If(sphere.Element == 0, "Choose the sphere's element first.");
                Refuse.If(sphere.Coin < 1, "The sphere has no charge left. Daily tasks give more.");
                // Refused before the charge is spent, because at the last level Gain could raise
                // nothing more.
                Refuse.If(sphere.Level >= VavuvSphereEdition.LastLevel, "The sphere is fully grown.");
                sphere.Coin--;
                sphere.Gain(VavuvSphereEdition.CultivateExp);
            }
        );

    [Operation("/php/activity/VavuvSphere-RewardUpgrade.php")]
    private static JsonReply ClaimUpgrade(Call call) =>
        Sphere(call, sphere => ClaimLevel(call, sphere, sphere.Upgrades, VavuvSphereEdition.UpgradeReward, "upgrade"));

    [Operation("/php/activity/VavuvSphere-RewardMature.php")]
    private static JsonReply ClaimMaturity(Call call) =>
        Sphere(
            call,
            sphere => ClaimLevel(call, sphere, sphere.Maturities, VavuvSphereEdition.MatureReward, "maturity")
        );

    [Operation("/php/activity/VavuvSphereTask-GetInfo.php")]
    private static JsonReply TaskState(Call call) => Tasks(call, _ => { });

    [Operation("/php/activity/VavuvSphereTask-Reward.php")]
    private static JsonReply ClaimTask(Call call) =>
        Tasks(
            call,
            sphere =>
            {
                var task = Task(call);
                // State "1" means finished, unclaimed and still within its window, so this one
                // test also turns away a second claim and a task whose day is over.
                Refuse.Unless(StateOf(call, sphere, task) == "1", "That task is not finished.");
                Complete(call, sphere, task);
            }
        );

    [Operation("/php/activity/VavuvSphereTask-Getback.php")]
    private static JsonReply RetrieveTask(Call call) =>
        Tasks(
            call,
            sphere =>
            {
                var task = Task(call);
                // The exact complement of the window test in StateOf: a task whose To has come can
                // no longer be claimed for free, only bought back here. Progress is not looked at,
                // so an unfinished task can be retrieved as well.
                Refuse.Unless(task.To <= call.Now, "Only a past day's task can be retrieved.");
                Refuse.If(sphere.ClaimedTasks.Contains(task.Id), "That task is claimed already.");
                // Payment comes before Complete, so the reward and the charge are granted only
                // after the Glint has been asked for.
                ActivityRewards.PayGlint(call.Captain, VavuvSphereEdition.RetrievePrice);
                Complete(call, sphere, task);
            }
        );

    [Operation("/php/activity/VavuvSphereTaskStage-Reward.php")]
    private static JsonReply ClaimStage(Call call) =>
        Tasks(
            call,
            sphere =>
            {
                // A stage is named by the number of tasks it needs, not by its place in the list.
                var needed = call.Int("argument");
                var stage = VavuvSphereEdition.Stages.FirstOrDefault(stage => stage.Tasks == needed);
                // When nothing matches, FirstOrDefault leaves a default stage whose Tasks is 0. An
                // argument of 0 ends here too.
                Refuse.If(stage.Tasks == 0, "There is no such stage.");
                Refuse.If(CompletedToday(call, sphere) < needed, "Finish more of today's tasks first.");
                Refuse.If(
                    sphere.StagesDay == call.Now.Date && sphere.Stages.Contains(needed),
                    "That is claimed already."
                );
                // Stages belongs to the day in StagesDay and is emptied only now, at the first
                // claim of a new day. Until then the old list stays in place, so whoever reads
                // Stages must compare StagesDay first, as the check above and the reply in Tasks
                // do.
                if (sphere.StagesDay != call.Now.Date)
                    (sphere.StagesDay, sphere.Stages) = (call.Now.Date, []);
                sphere.Stages.Add(needed);
                ActivityRewards.Give(
                    call.Captain,
                    stage.Reward,
                    "The sphere thanks you for a busy day.",
                    allToInbox: true
                );
            }
        );

    /// <summary>
    /// Pays one level's reward once per list. The claimed list and the reward function must belong
    /// together, since the list alone tells whether the reward was paid; kind only picks the extra
    /// check and the wording.
    /// </summary>
    private static void ClaimLevel(
        Call call,
        SphereState sphere,
        List<int> claimed,
        Func<int, int, string> reward,
        string kind
    )
    {
        var level = VavuvDesigns.LevelOf(call.Int("argument"));
        // Only upgrades bar level 0. A maturity reward for level 0 can be claimed as soon as an
        // element is chosen.
        Refuse.If(kind == "upgrade" && level == 0, "The starting level has no upgrade reward.");
        // The reward depends on the element as well as the level, so there is nothing to pay until
        // one is chosen.
        Refuse.If(sphere.Element == 0, "Choose the sphere's element first.");
        Refuse.If(sphere.Level < level, "The sphere has not reached that level.");
        Refuse.If(claimed.Contains(level), "That reward is claimed already.");
        claimed.Add(level);
        ActivityRewards.Give(
            call.Captain,
            reward(level, sphere.Element),
            $"The sphere's level {level} {kind} reward.",
            allToInbox: true
        );
    }

    /// <summary>
    /// Shared by the free claim and the paid retrieval. It checks nothing itself, so callers must
    /// first make sure the task is not in ClaimedTasks, or it would pay twice.
    /// </summary>
    private static void Complete(
        Call call,
        SphereState sphere,
        (int Id, VavuvSphereEdition.DailyTask Design, DateTime From, DateTime To) task
    )
    {
        sphere.ClaimedTasks.Add(task.Id);
        sphere.Coin++;
        // May raise several levels at once; their rewards are not paid here but wait for
        // ClaimLevel.
        sphere.Gain(task.Design.Exp);
        ActivityRewards.Give(call.Captain, task.Design.Reward, $"Sphere task done: {task.Design.Title}.");
    }

    private static (int Id, VavuvSphereEdition.DailyTask Design, DateTime From, DateTime To) Task(Call call)
    {
        var id = call.Int("argument");
        var task = VavuvDesigns.Tasks(VavuvDesigns.Run(call.Now), call.Now).FirstOrDefault(task => task.Id == id);
        // The default tuple has Id 0, which is how a failed search shows. No real task may
        // therefore carry the id 0.
        Refuse.If(task.Id == 0, "There is no such task.");
        return task;
    }

    /// <summary>
    /// The change runs before the reply is built, so the client sees the state after it. A change
    /// that refuses must do so before it writes anything.
    /// </summary>
    private static JsonReply Sphere(Call call, Action<SphereState> change)
    {
        call.CheckTokenSum();
        var sphere = StateOf(call);
        change(sphere);
        return new(
            new
            {
                Msg = new
                {
                    Info = Info(call, sphere),
                    rewardedUpgrade = sphere.Upgrades.Select(level => $"{VavuvDesigns.LevelId(level)}"),
                    rewardedMature = sphere.Maturities.Select(level => $"{VavuvDesigns.LevelId(level)}"),
                },
            }
        );
    }

    private static JsonReply Tasks(Call call, Action<SphereState> change)
    {
        call.CheckTokenSum();
        var sphere = StateOf(call);
        change(sphere);
        var today = TodaysTasks(call).ToList();
        // The status part covers the tasks listed for the run, while stageInfo counts only
        // today's. Progress is capped at the task's amount: 7 done of 5 needed is sent as 5.
        return new(
            new
            {
                Msg = new
                {
                    ServerTime = Edition.Text(call.Now),
                    Info = Info(call, sphere),
                    status = VavuvDesigns
                        .Tasks(VavuvDesigns.Run(call.Now), call.Now)
                        .ToDictionary(
                            task => $"{task.Id}",
                            task => new
                            {
                                VavuvSphereTaskDesignID = $"{task.Id}",
                                ProgressValue = $"{Math.Min(Progress(call, task), task.Design.Amount)}",
                                state = StateOf(call, sphere, task),
                            }
                        ),
                    stageInfo = new
                    {
                        curTaskCompleted = CompletedToday(call, sphere),
                        TaskTotal = today.Count,
                        rewardedStage = sphere.StagesDay == call.Now.Date
                            ? sphere.Stages.Select(stage => $"{stage}")
                            : [],
                    },
                },
            }
        );
    }

    /// <summary>
    /// MaxExp is what the next level costs, so level 0 shows ExpFor(1). At the last level there is
    /// no next one, and the cost of the last level is shown instead.
    /// </summary>
    private static object Info(Call call, SphereState sphere) =>
        new
        {
            UserId = call.Captain.Id,
            sphere.Exp,
            MaxExp = VavuvSphereEdition.ExpFor(Math.Min(sphere.Level + 1, VavuvSphereEdition.LastLevel)),
            sphere.Coin,
            curLevel = sphere.Level,
            LuckyElements = sphere.Element,
        };

    /// <summary>
    /// The window includes From and excludes To, so at the very moment one day's task ends it stops
    /// counting and can be retrieved.
    /// </summary>
    private static IEnumerable<(int Id, VavuvSphereEdition.DailyTask Design, DateTime From, DateTime To)> TodaysTasks(
        Call call
    ) =>
        VavuvDesigns
            .Tasks(VavuvDesigns.Run(call.Now), call.Now)
            .Where(task => task.From <= call.Now && call.Now < task.To);

    /// <summary>
    /// Counts finished tasks whether or not they are claimed. Retrieved tasks never add to it,
    /// since their window is already over.
    /// </summary>
    private static int CompletedToday(Call call, SphereState sphere) =>
        TodaysTasks(call).Count(task => StateOf(call, sphere, task) != "0");

    /// <summary>
    /// Gives "2" for claimed, "1" for ready to claim and "0" for the rest. With an amount of 3, a
    /// task done 3 times today is "1", but left unclaimed until its window closes it falls back to
    /// "0".
    /// </summary>
    private static string StateOf(
        Call call,
        SphereState sphere,
        (int Id, VavuvSphereEdition.DailyTask Design, DateTime From, DateTime To) task
    ) =>
        sphere.ClaimedTasks.Contains(task.Id) ? "2"
        : task.To > call.Now && Progress(call, task) >= task.Design.Amount ? "1"
        : "0";

    private static int Progress(
        Call call,
        (int Id, VavuvSphereEdition.DailyTask Design, DateTime From, DateTime To) task
    ) => call.Captain.State<ActivityCounters>().Count(task.Design.Goal, task.From, task.To);

    private static SphereState StateOf(Call call)
    {
        var number = VavuvDesigns.Run(call.Now).Number;
        var sphere = call.Captain.State<SphereState>();
        // The first call in a new run resets the sphere, so no separate job is needed when the run
        // changes. Reading the state without this method could show the last run's values.
        if (sphere.Run != number)
            sphere.Begin(number);
        // Worlds saved when the levels ran from 1 to 10 may hold a sphere grown to 10; it is fully grown now at 9.
        sphere.Level = Math.Min(sphere.Level, VavuvSphereEdition.LastLevel);
        return sphere;
    }

    internal sealed class SphereState
    {
        /// <summary>
        /// Starts at a value meant to match no run, so a fresh state passes through Begin.
        /// </summary>
        public int Run { get; set; } = int.MinValue;
        public int Element { get; set; }
        public int Level { get; set; }

        /// <summary>Experience within the current level.</summary>
        public int Exp { get; set; }

        /// <summary>Charges, which cultivation spends.</summary>
        public int Coin { get; set; }

        public List<int> Upgrades { get; set; } = [];
        public List<int> Maturities { get; set; } = [];
        /// <summary>
        /// Task ids claimed or retrieved in this run.
        /// </summary>
        public List<int> ClaimedTasks { get; set; } = [];
        public DateTime StagesDay { get; set; }
        public List<int> Stages { get; set; } = [];

        /// <summary>
        /// Every property has to be reset here; one added to the class and forgotten here would
        /// carry over into the next run.
        /// </summary>
        public void Begin(int run)
        {
            (Run, Element, Level, Exp, Coin, StagesDay) = (run, 0, 0, 0, 0, default);
            (Upgrades, Maturities, ClaimedTasks, Stages) = ([], [], [], []);
        }

        /// <summary>Adds experience, rising a level each time it fills one. The last level keeps what it gets.</summary>
        public void Gain(int exp)
        {
            Exp += exp;
            // Experience beyond a level's cost carries over. If levels 1 and 2 cost 100 and 150, a
            // sphere at level 0 with 80 that gains 200 holds 280, pays 100 and then 150, and ends
            // at level 2 with 30.
            while (Level < VavuvSphereEdition.LastLevel && Exp >= VavuvSphereEdition.ExpFor(Level + 1))
            {
                Exp -= VavuvSphereEdition.ExpFor(Level + 1);
                Level++;
            }
        }
    }
}
