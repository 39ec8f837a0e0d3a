namespace Voidwright.Game;

// The task service. Changed tasks ride along on its replies, and the runner has merged them before these read on.
public sealed partial class TaskManager
{
    public void DownloadTasks(VWRDownloadCompletionHandler? handler) =>
        Get("TaskManager:ListTasksOfAUser", "/TaskService/ListTasksOfAUser")
            .WithToken()
            .WithDate()
            .OnXml("Tasks", ParseTasks)
            .SuccessText("DownloadTasks Success")
            .FailureText(request => $"(TaskManager:ListTasksOfAUser) {request.error}", source: "Tasks")
            .SendAndReport(handler);

    public void RefreshDailyTask(int taskId, VWRTypedActionCompletionHandler<VWServerMessage>? handler) =>
        SendReroll(
            Post("TaskManager:RefreshDailyTask", "/TaskService/RerollDailyTask").With("taskId", taskId),
            handler
        );

    public void RefreshDailyTasks(VWRTypedActionCompletionHandler<VWServerMessage>? handler) =>
        SendReroll(Post("TaskManager:RefreshDailyTasks", "/TaskService/RerollDailyTasks"), handler);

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

    private static void SendReroll(ServerCall call, VWRTypedActionCompletionHandler<VWServerMessage>? handler) =>
        call.WithToken().On<VWUser>("User", UserManager.Instance.user.MapAllDataFromUser).SendAndReport(handler);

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
