/*
 * Shows a task's goal, progress and reward or unlock time, and carries a reroll from the tap to
 * the server's answer. The opener sets task and rerollAction before ShowMenu, which draws through
 * UpdateTaskInfo. A reroll goes from RerollTaskClicked, which checks the balance and asks, to
 * ConfirmTaskReroll, which sends the request, and then to RerollCompleted, which redraws the panel
 * and runs rerollAction. The countdown of a task that has not started ends in the same
 * UpdateTaskInfo.
 */
namespace Voidwright.Game;

/// <summary>One pass task's details, and the reroll of a daily one.</summary>
public sealed partial class BPTaskInfoPanel : MenuPanel
{
    // Above this many the attempts are not worth counting aloud.
    private const int CountedRerollLimit = 9999;

    public VWTask? task;

    /// <summary>Runs after a reroll has been accepted, for the card that opened the panel.</summary>
    public Action? rerollAction;

    [Wired]
    private Image taskIcon = null!;

    [Wired]
    private TextLabel taskDescription = null!;

    [Wired]
    private Image taskProgressBar = null!;

    [Wired]
    private TextLabel taskProgressBarText = null!;

    [Wired]
    private SceneObject rewardPanel = null!;

    [Wired]
    private Image rewardIcon = null!;

    [Wired]
    private TextLabel rewardQuantityText = null!;

    [Wired]
    private SceneObject unlockTimePanel = null!;

    [Wired]
    private TextLabel unlockTimeText = null!;

    [Wired]
    private Button refreshButton = null!;

    [Wired]
    private TextLabel refreshCostText = null!;

    /// <summary>
    /// Set while the unlock countdown runs; UpdateTaskInfo starts one only when this is null.
    /// </summary>
    private Routine? timerRoutine;
    /// <summary>
    /// Held from the sending of a reroll until its answer, so that OnDestroyed can invalidate a
    /// request still under way.
    /// </summary>
    private VWRTypedActionCompletionHandler<VWServerMessage>? downloadCompletionHandler;

    private static Setting Settings => SettingsManager.Instance.settings;

    /// <summary>Whether the panel offers to reroll its task.</summary>
    public bool OffersReroll => refreshButton.SceneObject.IsActiveSelf;

    public override void ShowMenu()
    {
        base.ShowMenu();
        UpdateTaskInfo();
    }

    /// <summary>
    /// Safe to repeat: it reads everything afresh from task and does nothing when the task or its
    /// design is missing.
    /// </summary>
    public void UpdateTaskInfo()
    {
        if (task?.TaskDesign is not { } design)
            return;
        titleText.Text = design.Name;
        taskIcon.SetImageSprite(design.IconSprite, nativeSize: true);
        taskDescription.Text = design.Description;
        // Capped at the goal, so 12 of 10 reads as 10/10. A goal of 0 fills the bar instead of
        // dividing by zero.
        var progress = Math.Min(task.ProgressValue, design.ObjectiveAmount);
        taskProgressBar.FillAmount = design.ObjectiveAmount > 0 ? (float)progress / design.ObjectiveAmount : 1;
        // The progress is printed in full here, while the goal is shortened the way the card does
        // it.
        taskProgressBarText.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"{progress}/{BPTaskCard.Formatted(design.ObjectiveAmount)}"
        );
        if (design.RewardItems is [var reward, ..])
        {
            if (reward.GetSpriteForReward() is { } sprite)
                rewardIcon.SetImageSprite(sprite);
            rewardQuantityText.Text = reward.quantity.ToString(CultureInfo.InvariantCulture);
        }

        // The reward row and the unlock row swap here. Once the task has started, a countdown
        // still running is stopped, since nothing shows it any more.
        if (task.HasStarted)
        {
            rewardPanel.SetActive(true);
            unlockTimePanel.SetActive(false);
            StopRoutine(timerRoutine);
            timerRoutine = null;
        }
        else
        {
            rewardPanel.SetActive(false);
            unlockTimePanel.SetActive(true);
            timerRoutine ??= RunRoutine(CountDown(design));
        }

        // The "or" belongs to the pattern, so the earlier conditions hold for both daily
        // categories. A task whose reward is waiting or already taken cannot be rerolled, and a
        // TaskRerollMaxCount of 0 turns the offer off altogether.
        var rerollable =
            !task.IsCollectable
            && !task.Collected
            && Settings.TaskRerollMaxCount > 0
            && design.TaskCategory is TaskCategory.BattlePassDaily or TaskCategory.BattlePassDailyReroll;
        refreshButton.SetActive(rerollable);
        if (rerollable)
            UpdateRefreshCost();
    }

    public void UpdateRefreshCost() =>
        refreshCostText.Text = Settings.TaskRerollCost.ToString(CultureInfo.InvariantCulture);

    public void RerollTaskClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Checked before asking, so a player who cannot pay is not asked to confirm; a balance
        // equal to the cost is enough.
        if (UserManager.Instance.user.Credits < Settings.TaskRerollCost)
        {
            SharedManager.ShowInsufficientGlintDialogue(Settings.TaskRerollCost.ToGlintObject());
            return;
        }
        var message = "Are you sure you want to re-roll for a new Task?".Translate();
        // With a limit of 5 and 2 rerolls used, the question ends in "(3 re-roll attempts
        // remaining)". A limit of 10000 leaves the count out.
        if (Settings.TaskRerollMaxCount <= CountedRerollLimit)
            message += $" ({AttemptsLeft()})";
        AlertController.ShowOptionPanel("Re-roll Task".Translate(), message, ConfirmTaskReroll);
    }

    public void ConfirmTaskReroll()
    {
        if (task is null)
            return;
        // Disabled until the answer arrives, so that a second tap cannot send another request.
        refreshButton.Interactable = false;
        downloadCompletionHandler = new(SceneObject, RerollCompleted);
        TaskManager.Instance.RefreshDailyTask(task.TaskId, downloadCompletionHandler);
    }

    public void RerollCompleted(VWServerMessage? error)
    {
        // The handler is dropped and the button enabled before the error is looked at, so a failed
        // reroll can be tried again. A null error means success; on failure neither the panel nor
        // the card is redrawn.
        downloadCompletionHandler = null;
        refreshButton.Interactable = true;
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        UpdateTaskInfo();
        GameController.CurrentUIManager?.UpdateUI();
        rerollAction?.Invoke();
    }

    /// <summary>"n re-roll attempts remaining", with the number picked out.</summary>
    internal static string AttemptsLeft() =>
        "{0} re-roll attempts remaining"
            .Translate()
            .Replace("{0}", "<color=yellow>{0}</color>", StringComparison.Ordinal)
            .Replace(
                "{0}",
                (Settings.TaskRerollMaxCount - UserManager.Instance.user.TaskRerollCount).ToString(
                    CultureInfo.InvariantCulture
                ),
                StringComparison.Ordinal
            );

    protected override void OnDestroyed() => downloadCompletionHandler?.Invalidate();

    private IEnumerator CountDown(TaskDesign design)
    {
        while (design.AvailableFrom > SharedManager.CurrentTime())
        {
            unlockTimeText.Text =
                $"{"Unlocks in:".Translate()} {SharedManager.ConvertTimeToString(BPTaskCard.SecondsUntil(design.AvailableFrom))}";
            yield return Yielders.Get(1);
        }
        // Cleared first, so that UpdateTaskInfo does not stop the routine that is calling it.
        timerRoutine = null;
        UpdateTaskInfo();
    }
}
