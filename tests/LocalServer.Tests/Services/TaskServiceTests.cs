using System.Xml.Linq;
using Voidwright.Content;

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
