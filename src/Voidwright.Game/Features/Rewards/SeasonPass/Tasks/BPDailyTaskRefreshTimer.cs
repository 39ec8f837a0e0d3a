/*
 * Shows the time left to the next daily refresh in the label on its own object, and downloads the
 * tasks when it runs out. CountDown calls Tick every second; at zero Tick raises refreshingTasks,
 * which holds back further downloads until TasksRefreshed answers. The answer moves
 * nextRefreshTime on and has the task panel update its daily list.
 */
namespace Voidwright.Game;

/// <summary>Counts down to the next daily refresh of the pass tasks, and then downloads them again.</summary>
public sealed class BPDailyTaskRefreshTimer : Component
{
    private const float RetrySeconds = 10;

    public BPSubTaskPanelController? subtaskPanelController;

    private TextLabel? timerText;
    private bool refreshingTasks;
    private DateTime nextRefreshTime;
    private VWRDownloadCompletionHandler? downloadCompletionHandler;

    public void RefreshTasks()
    {
        downloadCompletionHandler = new(SceneObject, TasksRefreshed);
        TaskManager.Instance.DownloadTasks(downloadCompletionHandler);
    }

    public void TasksRefreshed(string message, bool success, ErrorCode errorCode, string source)
    {
        (downloadCompletionHandler, refreshingTasks) = (null, false);
        // Success moves the target from 00:01 to 00:01 the next day. Failure adds 10 seconds to
        // the old target, not to the present time, so after a download that took longer than that
        // the next tick tries again.
        nextRefreshTime += success ? TimeSpan.FromHours(24) : TimeSpan.FromSeconds(RetrySeconds);
        subtaskPanelController?.UpdateSeasonDailyTask();
    }

    protected override void OnStarted()
    {
        timerText = GetComponent<TextLabel>();
        // A minute past midnight, so that the server has rolled the day over.
        nextRefreshTime = Time.UtcNow.Date.AddDays(1).AddMinutes(1);
        RunRoutine(CountDown());
    }

    /// <summary>
    /// A download may still be pending, and its answer must not reach a destroyed timer.
    /// </summary>
    protected override void OnDestroyed() => downloadCompletionHandler?.Invalidate();

    private IEnumerator CountDown()
    {
        while (true)
        {
            Tick();
            yield return Yielders.Get(1);
        }
    }

    private void Tick()
    {
        var left = nextRefreshTime - SharedManager.CurrentTime();
        if (left > TimeSpan.Zero)
        {
            timerText?.Text = SharedManager.ConvertTimeToChatDateString((int)left.TotalSeconds, twoWeekCap: true);
            return;
        }
        timerText?.Text = SharedManager.ConvertTimeToChatDateString(0, twoWeekCap: true);
        if (refreshingTasks)
            return;
        refreshingTasks = true;
        RefreshTasks();
    }
}
