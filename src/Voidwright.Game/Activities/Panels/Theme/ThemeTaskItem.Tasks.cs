/*
 * Shows a VWTask in the row, keeps its countdown running and collects its reward. SetTask fills
 * the fixed texts and pictures, then UpdateTask picks the expired, running or finished look from
 * the clock and the progress. A running task starts TimerRoutine, which rewrites the time until
 * the deadline and then calls UpdateTask again. The timerStarted flag links the two, so that
 * repeated updates don't start a second countdown. CollectTaskCompletion checks storage before it
 * sends anything.
 */
namespace Voidwright.Game;

// The same row for a task of the game's own task lists: its countdown to the end, then to the end of its grace, and
// its collection through the task manager.
public sealed partial class ThemeTaskItem
{
    /// <summary>
    /// Seconds left above which the countdown refreshes every 30 seconds instead of every second:
    /// at 150 it waits 30, and from 120 on it ticks by one.
    /// </summary>
    private const int SlowTickAbove = 120;

    public VWTask? task;
    public bool timerStarted;
    public bool isCollectionExpiryTimer;
    public QuillEngine.CompletionHandler? collectCompletionHandler;

    private Routine? taskTimer;

    /// <summary>
    /// Missing settings count as zero, which turns off both the purge and the grace countdown.
    /// </summary>
    private static int GracePeriod => SettingsManager.Instance.settings?.GracePeriod ?? 0;

    public void SetTask(VWTask? newTask)
    {
        // A null task, or one without a design, leaves the row as it was.
        if (newTask?.TaskDesign is not { } design)
            return;
        task = newTask;
        titleText.Text = design.Name;
        descriptionText.Text = design.Description;
        SceneObject.GetComponent<Image>().SetImageSprite(newTask.ButtonFrameSprite, imageType: ImageMode.Sliced);
        taskIcon.SetImageSprite(design.IconSprite, nativeSize: true);
        TaskRows.ShowRewards(rewardPanel, rewardTemplate, design.RewardItems);
        UpdateTask();
    }

    /// <summary>Shows the task's progress and the countdown that suits it: to its end while running, to its purge when done.</summary>
    public void UpdateTask()
    {
        if (task?.TaskDesign is not { } design)
            return;
        var now = SharedManager.CurrentTime();
        // With a grace period set, a row past its purge date removes itself and shows nothing
        // more.
        if (GracePeriod > 0 && design.PurgeDate < now)
        {
            SceneObject.Destroy();
            return;
        }
        var progress = Progress(design);
        // The cast comes before the division, so 3 of 4 fills 0.75 rather than 0, and an objective
        // of zero leaves the bar empty instead of dividing by it.
        bar.FillAmount = design.ObjectiveAmount > 0 ? (float)progress / design.ObjectiveAmount : 0;
        barText.Text =
            $"{progress.ToFormattedString(true, true, false)}/{design.ObjectiveAmount.ToFormattedString(true, true, false)}";
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        // Time ran out before the objective was met: the row is dimmed, takes no input and needs
        // no countdown.
        if (design.AvailableTo < now && !task.Collected && progress < design.ObjectiveAmount)
        {
            collectButton.SetActive(false);
            timerPanel.SetActive(true);
            (group.Interactable, group.BlocksRaycasts, group.Alpha) = (false, false, 0.5f);
            timerText.Text = "Expired".Translate().ToUpperInvariant();
            StopTaskTimer();
        }
        else if (progress < design.ObjectiveAmount)
        {
            collectButton.SetActive(false);
            timerPanel.SetActive(true);
            timerText.Text = Left(design.AvailableTo - now);
            if (!timerStarted)
                StartTimer();
        }
        else
        {
            if (GracePeriod == 0)
                StopTaskTimer();
            collectButton.SetActive(true);
            timerText.Text = Left(design.PurgeDate - now);
            timerPanel.SetActive(GracePeriod > 0);
            (group.Interactable, group.BlocksRaycasts) = (!task.Collected, !task.Collected);
            group.Alpha = task.Collected ? 0.5f : 1;
        }
    }

    public void StartTimer()
    {
        timerStarted = true;
        taskTimer = RunRoutine(TimerRoutine());
    }

    public IEnumerator TimerRoutine()
    {
        if (task?.TaskDesign is not { } design)
            yield break;
        // A local function, so each pass reads the flag afresh and follows the deadline that
        // applies at that moment.
        DateTime Expiry() => isCollectionExpiryTimer ? design.PurgeDate : design.AvailableTo;
        while (timerPanel.IsActiveSelf)
        {
            // The time left is taken from the clock on every pass, so long waits add up no error.
            var left = Expiry() - SharedManager.CurrentTime();
            timerText.Text = Left(left);
            if (left.TotalSeconds <= 0)
                break;
            yield return Yielders.Get(left.TotalSeconds > SlowTickAbove ? 30 : 1);
        }
        if (!timerPanel.IsActiveSelf && Expiry() > SharedManager.CurrentTime())
            yield break;
        if (!isCollectionExpiryTimer && GracePeriod > 0 && Progress(design) > design.ObjectiveAmount)
        {
            isCollectionExpiryTimer = true;
            StartTimer();
        }
        else
            timerStarted = false;
        UpdateTask();
    }

    /// <summary>Collects the reward, after a word when the stores cannot hold all of it.</summary>
    public void CollectTaskCompletion()
    {
        if (task?.TaskDesign is not { } design)
            return;
        // Three outcomes follow: an overflow of 1 or more refuses the collection, a warning alone
        // asks the player, and an empty warning collects at once.
        RewardHelper.ProcessResourceGroup(design.RewardItems, false, out var warning, out var overflow, out _);
        void Collect()
        {
            SoundManager.Instance.PlaySound("glint.ogg");
            // Switched off before the request goes out, so a second click can't send it again.
            collectButton.GetComponent<Button>()?.Interactable = false;
            var handler = new VWRDownloadCompletionHandler(SceneObject, TaskCollected);
            collectCompletionHandler = handler;
            TaskManager.Instance.CollectTask(task.TaskDesignId, handler);
        }
        if (overflow >= 1)
        {
            SoundManager.Instance.PlaySound("Click.ogg");
            AlertController.ShowAlert("Not enough storage".Translate(), warning, isError: true);
        }
        else if (warning.Length == 0)
            Collect();
        else
        {
            SoundManager.Instance.PlaySound("Click.ogg");
            AlertController.ShowOptionPanel(
                "Not enough storage".Translate(),
                warning,
                yes =>
                {
                    if (yes)
                        Collect();
                },
                "Continue".Translate(),
                "Cancel".Translate()
            );
        }
    }

    public void TaskCollected(string message, bool success, ErrorCode errorCode, string source)
    {
        // Success changes nothing here; of the failures, the three mild codes only show the
        // message, while any other disconnects once the alert is closed.
        if (success)
            return;
        if (errorCode is ErrorCode.NoError or ErrorCode.NonCriticalError or ErrorCode.Warning)
            AlertController.ShowAlert("Oops".Translate(), message, isError: true);
        else
            AlertController.ShowAlert(
                "Oops".Translate(),
                message,
                isError: true,
                closeAction: () => AlertController.ForceDisconnect(false)
            );
    }

    /// <summary>
    /// Global tasks take their progress from the design, others from the player's task, with zero
    /// when there is none.
    /// </summary>
    private int Progress(TaskDesign design) =>
        design.TaskCategory == TaskCategory.Global ? design.GlobalProgress : task?.ProgressValue ?? 0;

    private void StopTaskTimer()
    {
        // Clearing the flag along with the routine lets UpdateTask start a new countdown later.
        taskTimer?.Stop();
        (taskTimer, timerStarted) = (null, false);
    }

    /// <summary>
    /// Seconds appear only under a minute, and fractions are cut: 59.9 seconds becomes 59.
    /// </summary>
    private static string Left(TimeSpan left) =>
        SharedManager.ConvertTimeToString(
            (int)left.TotalSeconds,
            TimeFormat.Suffix,
            showSeconds: left.TotalSeconds < 60
        );
}
