/*
 * Draws one pass task in a list cell and keeps it current. SetTask stores the task and UpdateTask
 * redraws everything from it, so UpdateTask can be called again whenever the task changes. A task
 * that has not started shows a countdown, run by a routine that calls UpdateTask when the time is
 * up. A tap opens the details panel, which gets UpdateTask as its callback after a reroll.
 */
namespace Voidwright.Game;

/// <summary>One task of the season pass: its icon, its progress or the time until it starts, and its reward.</summary>
public sealed partial class BPTaskCard : Component
{
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    public VWTask? task;

    [Wired]
    private Image taskFrame = null!;

    [Wired]
    private Image taskIcon = null!;

    [Wired]
    private TextLabel taskTitle = null!;

    [Wired]
    private SceneObject taskProgressBarFrame = null!;

    [Wired]
    private Image taskProgressBar = null!;

    [Wired]
    private TextLabel taskProgressBarText = null!;

    [Wired]
    private SceneObject taskRewardPanel = null!;

    [Wired]
    private Image taskRewardIcon = null!;

    [Wired]
    private TextLabel taskRewardText = null!;

    [Wired]
    private SceneObject taskCompletedIcon = null!;

    [Wired]
    private TextLabel timerText = null!;

    private Sprite? taskFrameDefaultSprite;
    private Sprite? taskFrameDisabledSprite;
    /// <summary>
    /// Set while a countdown runs, so that repeated redraws do not start a second one.
    /// </summary>
    private Routine? timerRoutine;

    public void SetTask(VWTask? newTask)
    {
        // Null leaves the card showing its former task.
        if (newTask is null)
            return;
        task = newTask;
        UpdateTask();
    }

    public void UpdateTask()
    {
        // A redraw can come from a countdown or from the details panel's reroll, by which time the
        // card may be gone.
        if (task?.TaskDesign is not { } design || !this.Exists())
            return;
        taskIcon.SetImageSprite(design.IconSprite);
        taskTitle.Text = design.Name;

        if (!task.HasStarted)
        {
            taskFrame.Sprite = taskFrameDisabledSprite;
            TintAll(Greyed);
            timerText.SetActive(true);
            taskProgressBarFrame.SetActive(false);
            timerRoutine ??= RunRoutine(CountDown(design));
        }
        else
        {
            timerText.SetActive(false);
            taskProgressBarFrame.SetActive(true);
            // Progress past the goal is cut to it: 7 of 5 shows as 5/5 with a full bar, and 3 of 4
            // fills 0.75. A goal of 0 also gives a full bar, which avoids dividing by zero.
            var progress = Math.Min(task.ProgressValue, design.ObjectiveAmount);
            taskProgressBar.FillAmount =
                design.ObjectiveAmount > 0 ? Math.Min((float)progress / design.ObjectiveAmount, 1) : 1;
            taskProgressBarText.Text = $"{Formatted(progress)}/{Formatted(design.ObjectiveAmount)}";
            StopRoutine(timerRoutine);
            timerRoutine = null;
            taskFrame.Sprite = taskFrameDefaultSprite;
        }

        // Collected is tested after the start state because it overrides the tint: a collected
        // card is grey even though its task has started.
        if (task.Collected)
        {
            TintAll(Greyed);
            taskRewardPanel.SetActive(false);
            taskCompletedIcon.SetActive(true);
            return;
        }
        // White undoes the grey of an earlier redraw. A task still waiting to start skips this and
        // keeps the grey set above.
        if (task.HasStarted)
            TintAll(Color.White);
        taskRewardPanel.SetActive(true);
        taskCompletedIcon.SetActive(false);
        // Only the first reward is shown; with an empty list the icon and amount stay as they
        // were.
        if (design.RewardItems is [var reward, ..])
        {
            if (reward.GetSpriteForReward() is { } sprite)
                taskRewardIcon.SetImageSprite(sprite);
            taskRewardText.Text = reward.quantity.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Opens the task's details, which redraw this card after a reroll.</summary>
    public void CellClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (task is null)
            return;
        SharedManager.OpenPanel<BPTaskInfoPanel>(
            "BattlePass/BPTaskInfoPanel",
            panel => (panel.task, panel.rerollAction) = (task, UpdateTask)
        );
    }

    internal static string Formatted(int value) => value.ToFormattedString(roundUp: true, truncateMillions: true);

    private IEnumerator CountDown(TaskDesign design)
    {
        while (design.AvailableFrom > SharedManager.CurrentTime())
        {
            timerText.Text = SharedManager.ConvertTimeToString(SecondsUntil(design.AvailableFrom));
            yield return Yielders.Get(1);
        }
        // Cleared before the redraw, so that UpdateTask does not stop the very routine it is being
        // called from.
        timerRoutine = null;
        UpdateTask();
    }

    /// <summary>
    /// Whole seconds, rounded down and never negative: 59.9 seconds left gives 59, and a moment
    /// already past gives 0.
    /// </summary>
    internal static int SecondsUntil(DateTime moment) =>
        (int)Math.Max(0, (moment - SharedManager.CurrentTime()).TotalSeconds);

    // The tint of the card's own pictures, not of its texts, which keep their colours.
    private void TintAll(Color color)
    {
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            image.Color = color;
    }
}
