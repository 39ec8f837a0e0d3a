/*
 * Builds the three design replies of the sphere (levels, daily tasks and stage rewards), all dated
 * by the run that Run finds for the call's time. Ids are computed from a fixed base and a
 * position, so nothing is stored, and the order of the tasks in VavuvSphereEdition decides their
 * ids. LevelId and LevelOf turn levels into ids and back and must stay each other's inverse.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The sphere's levels, its daily tasks and its stage rewards, dated by the sphere's run.</summary>
internal static class VavuvDesigns
{
    /// <summary>
    /// Level 0 has id 30100, level 1 has 30101 and level 5 has 30105. LevelOf undoes this: 30105 -
    /// 30101 + 1 = 5, while 30099 gives -1 and is refused.
    /// </summary>
    private const int FirstLevel = 30101;
    /// <summary>
    /// Ten ids are set aside for each day, so the second task of the third day is 32000 + 20 + 1 =
    /// 32021. An eleventh daily task would take the first id of the next day.
    /// </summary>
    private const int FirstTask = 32000;

    public static Edition Run(DateTime now) => Edition.Of(now, VavuvSphereEdition.Days);

    /// <summary>The id of a level's row; level 1 keeps the first id, so the starting level 0 sits just below it.</summary>
    public static int LevelId(int level) => FirstLevel + level - 1;

    /// <summary>The level of a level row's id, or a refusal.</summary>
    public static int LevelOf(int id) =>
        id - FirstLevel + 1 is var level and >= 0 and <= VavuvSphereEdition.LastLevel
            ? level
            : throw new Refusal("There is no such level.");

    /// <summary>Every day's tasks up to today, so that a missed one can still be retrieved.</summary>
    public static IEnumerable<(int Id, VavuvSphereEdition.DailyTask Design, DateTime From, DateTime To)> Tasks(
        Edition run,
        DateTime now
    )
    {
        // Day indexes start at 0 and stop at the run's last day, so the list grows by one day's
        // tasks at a time and never shows a day to come.
        for (var day = 0; day <= Math.Min(run.Day(now), VavuvSphereEdition.Days - 1); day++)
        for (var k = 0; k < VavuvSphereEdition.Tasks.Length; k++)
            yield return (
                FirstTask + day * 10 + k,
                VavuvSphereEdition.Tasks[k],
                run.DayStart(day),
                run.DayStart(day + 1)
            );
    }

    [Operation("/php/activity/VavuvSphere-GetDesigns.json", Open = true)]
    private static JsonReply Levels(Call call)
    {
        var run = Run(call.Now);
        // Elements are numbered from 1, so the first entry of each reward list belongs to element
        // 1.
        var elements = Enumerable.Range(1, VavuvSphereEdition.Elements.Length).ToList();
        // Level 0 is the starting point and has a row too, but nothing is upgraded to reach it:
        // UpgradeReward and ExpFor are asked only from level 1 on. MatureReward is asked for level
        // 0 as well.
        return ActivitySet.Reply(
            ActivityIds.VavuvSphere,
            VavuvSphereEdition.Title,
            run.From,
            run.To,
            ActivitySet.Rows(
                Enumerable.Range(0, VavuvSphereEdition.Levels),
                LevelId,
                level => new
                {
                    VavuvSphereDesignID = $"{LevelId(level)}",
                    Title = $"Level {level}",
                    RewardStringUpgrade = elements.Select(element =>
                        level == 0 ? "" : VavuvSphereEdition.UpgradeReward(level, element)
                    ),
                    RewardStringMature = elements.Select(element => VavuvSphereEdition.MatureReward(level, element)),
                    Level = $"{level}",
                    RequirementExp = $"{(level == 0 ? 0 : VavuvSphereEdition.ExpFor(level))}",
                    FromDate = Edition.Text(run.From),
                    ToDate = Edition.Text(run.To),
                    IconSpriteID = "0",
                    PurchaseSpriteId = "0",
                }
            )
        );
    }

    /// <summary>
    /// The reply is dated by the whole run, but each row by its own single day. Rows of past days
    /// stay in the list with the Glint price for retrieving them.
    /// </summary>
    [Operation("/php/activity/VavuvSphereTask-GetDesigns.json", Open = true)]
    private static JsonReply TaskDesigns(Call call)
    {
        var run = Run(call.Now);
        return ActivitySet.Reply(
            ActivityIds.VavuvTasks,
            "Sphere Tasks",
            run.From,
            run.To,
            ActivitySet.Rows(
                Tasks(run, call.Now),
                task => task.Id,
                task => new
                {
                    VavuvSphereTaskDesignID = $"{task.Id}",
                    TaskDesignID = "0",
                    task.Design.Title,
                    TaskType = "1",
                    ProgressValue = 0,
                    RewardExp = $"{task.Design.Exp}",
                    AvailableFrom = Edition.Text(task.From),
                    AvailableTo = Edition.Text(task.To),
                    IconSpriteID = $"{ActivityIcons.Task(task.Design.Goal).Id}",
                    PurchaseSpriteId = "0",
                    GetbackNeedGlint = $"{VavuvSphereEdition.RetrievePrice}",
                    RewardString = task.Design.Reward,
                    ObjectiveAmount = $"{task.Design.Amount}",
                    task.Design.Description,
                }
            )
        );
    }

    /// <summary>
    /// A stage has no id of its own: the number of tasks it asks for serves as the row's key and as
    /// TaskCompleted, so each stage needs a different number. Stages stay open for the whole run,
    /// unlike the daily tasks.
    /// </summary>
    [Operation("/php/activity/VavuvSphereTaskStage-GetDesigns.json", Open = true)]
    private static JsonReply StageDesigns(Call call)
    {
        var run = Run(call.Now);
        return ActivitySet.Reply(
            ActivityIds.VavuvStages,
            VavuvSphereEdition.Title,
            run.From,
            run.To,
            ActivitySet.Rows(
                VavuvSphereEdition.Stages,
                stage => stage.Tasks,
                stage => new
                {
                    TaskCompleted = $"{stage.Tasks}",
                    AvailableFrom = Edition.Text(run.From),
                    AvailableTo = Edition.Text(run.To),
                    RewardString = stage.Reward,
                }
            )
        );
    }
}
