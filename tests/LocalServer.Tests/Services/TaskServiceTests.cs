using System.Xml.Linq;
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class TaskServiceTests : ServerTest
{
    private const int ClearTheLane = 101;
    private const int MorningRound = 1;

    [Fact]
    public void APassTaskShownDoneIsPaidAtTheNextRequestAndOnlyOnce()
    {
        var veteran = SignIn(SeededCaptains.Veteran());
        var points = PassPoints(veteran);
        veteran.Edit(captain => captain.PVPAttackWins += 1);

        // The first reply shows the task done and waiting, so that the client can announce it.
        Assert.Equal(("1", "false"), Shown(veteran, ClearTheLane));

        // The next request pays it, and the new points reach the client on its private channel.
        Assert.Equal(("1", "true"), Shown(veteran, ClearTheLane));
        Assert.Equal(points + 50, PassPoints(veteran));
        var update = $"{Controls.PushesOn(Channel.User(veteran.Id))[^1]["ActivityArgument"]}";
        Assert.Contains($"Points=\"{points + 50}\"", update);

        Shown(veteran, ClearTheLane);
        Assert.Equal(points + 50, PassPoints(veteran));
    }

    [Fact]
    public void ATaskOutsideThePassWaitsToBeCollected()
    {
        var veteran = SignIn(SeededCaptains.Veteran());
        veteran.Edit(captain => TaskLog.Count(captain, ObjectiveType.CollectGeneratedMineralCount, 500));

        Shown(veteran, MorningRound);
        Assert.Equal(("500", "false"), Shown(veteran, MorningRound));
        veteran.Ask("/TaskService/CollectTaskCompletion", new { taskDesignId = MorningRound });
        Assert.Equal(("500", "true"), Shown(veteran, MorningRound));
    }

    [Fact]
    public void ThePassTasksBeginWithTheThirdHullAndTheOtherTasksCountBeforeIt()
    {
        var graduate = SignIn(SeededCaptains.Graduate());
        var points = PassPoints(graduate);
        graduate.Edit(captain =>
        {
            captain.PVPAttackWins += 1;
            TaskLog.Count(captain, ObjectiveType.CollectGeneratedMineralCount, 500);
        });

        Assert.Equal(("0", "false"), Shown(graduate, ClearTheLane));
        Assert.Equal(("500", "false"), Shown(graduate, MorningRound));
        Assert.Equal(points, PassPoints(graduate));

        // A task that a save holds as paid on the second hull stays as it was paid.
        graduate.Edit(captain =>
        {
            var paid = captain.State<TaskLog>().Tasks.Single(task => task.TaskId == ClearTheLane + 1);
            (paid.Collected, paid.CountAtStart) = (true, paid.CountAtStart - paid.Design.ObjectiveAmount);
        });
        Assert.Equal(
            ($"{Designs.Get<TaskRow>(ClearTheLane + 1).ObjectiveAmount}", "true"),
            Shown(graduate, ClearTheLane + 1)
        );

        // What was done on the second hull stays uncounted; the next win on the third counts.
        graduate.Edit(captain =>
            captain.Ship.Refit(Designs.Get<ShipRow>(ShipIds.Of(Faction.Federation, SeasonRules.MinShipLevelForSeason)))
        );
        Assert.Equal(("0", "false"), Shown(graduate, ClearTheLane));
        graduate.Edit(captain => captain.PVPAttackWins += 1);
        Assert.Equal(("1", "false"), Shown(graduate, ClearTheLane));
        Shown(graduate, ClearTheLane);
        Assert.Equal(points + 50, PassPoints(graduate));
    }

    private static int PassPoints(Caller caller) => caller.Captain.UserSeason.Points;

    /// <summary>The progress and the collected flag of one task as the task list shows it.</summary>
    private static (string Progress, string Collected) Shown(Caller caller, int taskId)
    {
        var list = XElement.Parse(caller.Post("/TaskService/ListTasksOfAUser"));
        // The changed tasks may ride along too, after the list: the last word on a task is its state.
        var task = list.Descendants("Task").Last(task => (int)task.Attribute("TaskId")! == taskId);
        return (
            (string)task.Attribute("ProgressValue")!,
            (string)task.Attribute("Collected")!.Value.ToLowerInvariant()
        );
    }
}
