/*
 * Sends the player's task requests to the server: fetching the list, rerolling one or all daily
 * tasks, and collecting a finished one. Each method describes its call as a chain, with steps that
 * merge parts of the reply into the held tasks or user, and a last step that reports to the
 * handler. The two rerolls share SendReroll and differ only in address, parameters and cache file.
 */
namespace Voidwright.Game;

// The task service. Changed tasks ride along on its replies, and the runner has merged them before these read on.
public sealed partial class TaskManager
{
    /// <summary>
    /// The handler always gets NoError as its code, so callers must tell failure by the flag or by
    /// the last argument, which is then "Tasks".
    /// </summary>
    public void DownloadTasks(VWRDownloadCompletionHandler? handler) =>
        Get("TaskManager:ListTasksOfAUser", "/TaskService/ListTasksOfAUser")
            .WithToken()
            .WithDate()
            .OnXml("Tasks", ParseTasks)
            .Apply(reply => SaveXml("Tasks", reply.Text, editorOnly: false))
            .FailureText(request => $"(TaskManager:ListTasksOfAUser) {request.error}")
            // Whatever went wrong, the failure is told as the task list's.
            .Send(reply =>
                handler?.Invoke(
                    reply.Error?.Message ?? "DownloadTasks Success",
                    reply.Succeeded,
                    ErrorCode.NoError,
                    reply.Succeeded ? "" : "Tasks"
                )
            );

    public void RefreshDailyTask(int taskId, VWRTypedActionCompletionHandler<VWServerMessage>? handler) =>
        SendReroll(
            // The query names the task first, the form the token first.
            Post("TaskManager:RefreshDailyTask", "/TaskService/RerollDailyTask")
                .InQuery("taskId", taskId)
                .WithToken()
                .InForm("taskId", taskId),
            "RerollDailyTask",
            handler
        );

    public void RefreshDailyTasks(VWRTypedActionCompletionHandler<VWServerMessage>? handler) =>
        SendReroll(
            Post("TaskManager:RefreshDailyTasks", "/TaskService/RerollDailyTasks").WithToken(),
            "RerollDailyTasks",
            handler
        );

    /// <summary>
    /// The flag and the code answer different questions: the flag follows Succeeded, the code only
    /// Transferred. A caller that looks at the code alone can miss a refusal.
    /// </summary>
    public void CollectTask(int taskDesignId, VWRDownloadCompletionHandler? handler) =>
        Post("TaskManager:CollectTask", "/TaskService/CollectTaskCompletion")
            .With("taskDesignId", taskDesignId)
            .WithToken()
            .On<VWUser>("User", TakeBalances)
            .SendForRewards(reply =>
                handler?.Invoke(
                    reply.Error?.Message ?? "",
                    reply.Succeeded,
                    reply.Transferred ? ErrorCode.NoError : ErrorCode.CriticalError,
                    ""
                )
            );

    /// <summary>
    /// Merges all of the returned user, where a collection takes only balances. The separate cache
    /// file names keep one kind of reroll from overwriting the other's reply.
    /// </summary>
    private static void SendReroll(
        ServerCall call,
        string cacheFile,
        VWRTypedActionCompletionHandler<VWServerMessage>? handler
    ) =>
        call.On<VWUser>("User", UserManager.Instance.user.MapAllDataFromUser)
            .Apply(reply => SaveXml(cacheFile, reply.Text, editorOnly: false))
            .SendAndReport(handler);

    /// <summary>
    /// Copies the date, credits and reward points into the held user and leaves its other fields
    /// untouched, so that whoever holds that object sees the new balances. A balance added to the
    /// reply must be added here to arrive.
    /// </summary>
    private static void TakeBalances(VWUser returned)
    {
        var user = UserManager.Instance.user;
        (user.UpdateDate, user.Credits) = (returned.UpdateDate, returned.Credits);
        (user.PurchaseRewardPoints, user.UsedRewardPoints) = (returned.PurchaseRewardPoints, returned.UsedRewardPoints);
        (user.TournamentRewardPoints, user.TotalRewardPoints) = (
            returned.TournamentRewardPoints,
            returned.TotalRewardPoints
        );
    }
}
