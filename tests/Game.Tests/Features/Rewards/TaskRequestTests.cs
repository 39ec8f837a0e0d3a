/*
 * Scripts the server's answers before each call to TaskManager, then checks the requests that
 * arrived and the result handed back to the caller. The answers must be queued first because the
 * call under test uses them up.
 */
namespace Voidwright.Game.Tests;

public sealed class TaskRequestTests : GameTest
{
    private static TaskManager Tasks => TaskManager.Instance;

    [Fact]
    public void A_single_reroll_names_the_task_first_in_its_query_and_the_token_first_in_its_form_and_is_kept()
    {
        UserManager.Instance.userLogin.accessToken = Token;
        Server.Reply("<RerollDailyTask><User Credits=\"7\" /></RerollDailyTask>");

        var refusal = Await<VWServerMessage?>(done => Tasks.RefreshDailyTask(42, new(new SceneObject(), done)));

        var request = Assert.Single(Server.Requests);
        Assert.Null(refusal);
        Assert.Equal(("42", Token), (request.Query["taskId"], request.Form["accessToken"]));
        // The two key orders are opposite, so comparing the keys as ordered lists catches a swap
        // that lookups by name would miss.
        string[] queryOrder = ["taskId", "accessToken"];
        string[] formOrder = ["accessToken", "taskId"];
        Assert.Equal(queryOrder, request.Query.AllKeys!);
        Assert.Equal(formOrder, request.Form.AllKeys!);
        Assert.Equal(7, UserManager.Instance.user.Credits);
        // The reply is stored under the request's name, and the file may appear only after the
        // callback, so the test steps until it exists.
        StepUntil(() => SimpleManager.HasFile("RerollDailyTask"));
    }

    [Fact]
    public void A_lost_task_list_or_design_table_says_which_call_failed()
    {
        Server.Drop();
        var tasks = AwaitHandler(Tasks.DownloadTasks);
        Server.Drop();
        // The design download gets two drops where the task list got one, which makes up the three
        // requests counted below, yet each call reports a single error.
        Server.Drop();
        var designs = AwaitHandler(Tasks.DownloadTaskDesigns);

        Assert.StartsWith("(TaskManager:ListTasksOfAUser) ", tasks.Message);
        Assert.Equal((false, "Tasks"), (tasks.Success, tasks.Source));
        Assert.StartsWith("(TaskManager:ListAllTaskDesigns) ", designs.Message);
        Assert.Equal((false, ErrorCode.NoError, ""), (designs.Success, designs.Code, designs.Source));
        Assert.Equal(3, Server.Requests.Count);
        Assert.Equal(2, TakeErrors().Count);
    }
}
