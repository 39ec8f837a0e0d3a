/*
 * Shows one task and keeps its row up to date. SetTask fills the fixed parts and the reward tiles,
 * then UpdateTask works out from progress, expiry and collection what the row looks like and
 * whether the countdown runs. The countdown routine writes the time and calls UpdateTask again
 * when it reaches its end. A click on the button goes through CollectTaskCompletion, which checks
 * storage before Collect sends the request, and the answer comes back to TaskCollected.
 */
namespace Voidwright.Game;

/// <summary>One task: its progress, the time that is left, and the button that collects its rewards.</summary>
public sealed partial class TaskMenuItem : Component
{
    private const int SlowTickSeconds = 30;
    /// <summary>
    /// With more than this many seconds left the countdown wakes every SlowTickSeconds, otherwise
    /// every second. At 130 it waits 30 seconds, and at the 100 then left it goes over to single
    /// seconds.
    /// </summary>
    private const int FastTicksFrom = 120;

    public VWTask? task;

    [Wired]
    private Image frame = null!;

    [Wired]
    private CanvasGroup group = null!;

    [Wired]
    private TextLabel titleText = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private Image taskIcon = null!;

    [Wired]
    private Image bar = null!;

    [Wired]
    private TextLabel barText = null!;

    [Wired]
    private Transform rewardPanel = null!;

    [Wired]
    private SceneObject timerPanel = null!;

    [Wired]
    private TextLabel timerText = null!;

    [Wired]
    private Button collectButton = null!;

    [Wired]
    private SceneObject collectButtonText = null!;

    [Wired]
    private SceneObject collectCaption = null!;

    /// <summary>
    /// Null means that no countdown runs. UpdateTask starts one only then, so the field has to be
    /// cleared whenever a routine ends or is stopped.
    /// </summary>
    private Routine? timer;

    /// <summary>The countdown aims at the purge date instead of the task's end.</summary>
    private bool isCollectionExpiryTimer;
    /// <summary>
    /// Kept from the request on, so that OnDestroyed can invalidate it.
    /// </summary>
    private VWRDownloadCompletionHandler? collectCompletionHandler;

    private static int GracePeriod => SettingsManager.Instance.settings.GracePeriod;

    /// <summary>
    /// A global task's progress is stored in its design, any other task's in the task itself.
    /// Without a task it is 0.
    /// </summary>
    private int Progress =>
        task?.TaskDesign is { TaskCategory: TaskCategory.Global } design
            ? design.GlobalProgress
            : task?.ProgressValue ?? 0;

    public void SetTask(VWTask? newTask)
    {
        // A task without a design changes nothing: the row keeps its former task and content.
        if (newTask?.TaskDesign is not { } design)
            return;
        task = newTask;
        titleText.Text = design.Name;
        descriptionText.Text = design.Description;
        frame.SetImageSprite(newTask.ButtonFrameSprite, imageType: ImageMode.Sliced);
        taskIcon.SetImageSprite(design.IconSprite, nativeSize: true);
        // The old tiles go first, or a second call would add the new rewards behind them.
        SharedManager.DestroyAllChildObjects(rewardPanel);
        foreach (var reward in design.RewardItems)
            Templates.Of<TaskMenuItemReward>().Create(rewardPanel).SetReward(reward);
        UpdateTask();
    }

    /// <summary>
    /// May be called repeatedly, as it derives the whole state anew from the task. It does nothing
    /// before SetTask has stored a task.
    /// </summary>
    public void UpdateTask()
    {
        if (task?.TaskDesign is not { } design)
            return;
        // A purged task takes its row with it, and nothing below may then touch the row.
        if (design.IsPurged)
        {
            this.DestroyObject();
            return;
        }
        // The cast makes this a fractional division: 30 of 120 fills 0.25 of the bar.
        bar.FillAmount = (float)Progress / design.ObjectiveAmount;
        barText.Text = $"{Progress}/{design.ObjectiveAmount.ToFormattedString(roundUp: true)}";

        // At 5 of 10 past its end, a task is expired and so spent, which dims the row and blocks
        // clicks. At 10 of 10 it cannot expire here: it stays usable until collected and is spent
        // after that.
        var complete = Progress >= design.ObjectiveAmount;
        var expired = !complete && !task.Collected && task.HasExpired;
        var spent = expired || (complete && task.Collected);
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (spent ? 0.5f : 1, !spent, !spent);
        collectButton.SetActive(complete);
        // A finished task shows a time only if there is a grace period, since that time runs to
        // the purge date.
        timerPanel.SetActive(!complete || GracePeriod > 0);
        if (task.Collected)
            ShowCollected();

        if (expired)
        {
            StopTimer();
            timerText.Text = "Expired".Translate().ToUpperInvariant();
        }
        else if (!complete)
        {
            timerText.Text = TimeText(design.AvailableTo);
            // The check keeps repeated updates from running several countdowns side by side.
            if (timer is null)
                StartTimer();
        }
        else
        {
            // A finished task's countdown runs on only where one was running; a row built finished shows the time.
            if (GracePeriod == 0)
                StopTimer();
            timerText.Text = TimeText(design.PurgeDate);
        }
    }

    private static string TimeText(DateTime end)
    {
        // An end that has passed counts as 0 instead of a negative time. Seconds are asked for
        // only below a minute: at 59, but not at 60.
        var seconds = Math.Max(0, (int)(end - SharedManager.CurrentTime()).TotalSeconds);
        return SharedManager.ConvertTimeToString(seconds, TimeFormat.Suffix, showSeconds: seconds < 60);
    }

    private void StopTimer()
    {
        StopRoutine(timer);
        timer = null;
    }

    /// <summary>
    /// Ends in one of three ways: with room for everything it collects at once, with full stores it
    /// refuses, and with only a warning it leaves the choice to the player.
    /// </summary>
    public void CollectTaskCompletion()
    {
        if (task?.TaskDesign is not { } design)
            return;
        RewardHelper.ProcessResourceGroup(
            design.RewardItems,
            acceptPartialLosses: false,
            out var warning,
            out var fullStores,
            out _
        );
        if (fullStores == 0 && warning == "")
        {
            Collect(design);
            return;
        }
        LadderMenus.PlayClick();
        var title = "Not enough storage".Translate();
        if (fullStores > 0)
        {
            AlertController.ShowAlert(title, warning, isError: true);
            return;
        }
        AlertController.ShowOptionPanel(
            title,
            warning,
            (bool continued) =>
            {
                if (continued)
                    Collect(design);
            },
            "Continue".Translate(),
            "Cancel".Translate()
        );
    }

    /// <summary>
    /// Success only swaps the caption. The three mild error codes show the message alone, while any
    /// other code also hands the message a callback that forces a disconnect.
    /// </summary>
    public void TaskCollected(string message, bool success, ErrorCode errorCode, string source)
    {
        if (success)
            ShowCollected();
        else if (errorCode is ErrorCode.NoError or ErrorCode.NonCriticalError or ErrorCode.Warning)
            LadderMenus.ShowOops(message);
        else
            LadderMenus.ShowOops(message, () => AlertController.ForceDisconnect());
    }

    /// <summary>
    /// The reply to a collect request may come after the row is gone, so its handler is invalidated
    /// along with the row.
    /// </summary>
    protected override void OnDestroyed() => collectCompletionHandler?.Invalidate();

    private void Collect(TaskDesign design)
    {
        SoundManager.Instance.PlaySound("glint.ogg");
        // Switched off before the request goes out, so that a second click cannot send it again
        // while the answer is pending.
        collectButton.Interactable = false;
        TaskManager.Instance.CollectTask(
            design.TaskDesignId,
            collectCompletionHandler = new(SceneObject, TaskCollected)
        );
    }

    private void ShowCollected()
    {
        collectCaption.SetActive(false);
        collectButtonText.SetActive(true);
    }

    /// <summary>
    /// On an inactive row no routine starts and timer stays null, so a later UpdateTask tries
    /// again.
    /// </summary>
    private void StartTimer()
    {
        if (IsActiveAndEnabled)
            timer = RunRoutine(TimerRoutine());
    }

    /// <summary>
    /// Counts down to the task's end, or to the purge date once a task finished above its objective has passed its end
    /// with a grace period to run.
    /// </summary>
    private IEnumerator TimerRoutine()
    {
        if (task?.TaskDesign is not { } design)
            yield break;
        // The end is read once per run, which is why a change of target needs a new routine.
        var end = isCollectionExpiryTimer ? design.PurgeDate : design.AvailableTo;
        while (true)
        {
            var remaining = Math.Max(0, (int)(end - SharedManager.CurrentTime()).TotalSeconds);
            timerText.Text = TimeText(end);
            if (remaining <= 0)
                break;
            yield return QuillEngine.Yielders.Get(remaining > FastTicksFrom ? SlowTickSeconds : 1);
        }
        // Progress must be above the objective here, not just equal to it: with an objective of
        // 10, progress of 11 goes on to the purge date and 10 does not.
        if (!isCollectionExpiryTimer && GracePeriod >= 1 && Progress > design.ObjectiveAmount)
        {
            isCollectionExpiryTimer = true;
            timer = RunRoutine(TimerRoutine());
        }
        else
            timer = null;
        // Comes after timer has been set or cleared, because UpdateTask reads that field to decide
        // whether to start a countdown.
        UpdateTask();
    }
}
