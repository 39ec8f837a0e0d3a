using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The banner that counts a task up from where the player last saw it. A tap or an upward swipe sends it away.</summary>
public sealed class TaskProgressNotification : Component, NotificationInterface
{
    private const float CountSeconds = 0.5f;

    // In units below the banner's place: touches above that line are the banner's.
    private const float SwipeBand = 10;

    // In screen pixels: a touch must end more than this above where it began.
    private const float SwipeDistance = 5;

    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel descriptionText = null!;

    [Wired]
    private SceneObject completedIcon = null!;

    [Wired]
    private Image progressBar = null!;

    [Wired]
    private TextLabel progressText = null!;

    private TaskProgress? taskProgress;
    private Action<bool>? dismissNowDelegate;
    private bool isDismissing;
    private int objective = 1;
    private float startTouchPosition;
    private float endTouchPosition;

    public bool IsDismissing => isDismissing && taskProgress is not null;

    public void SetTaskProgress(TaskProgress newTaskProgress)
    {
        var design = newTaskProgress.task.TaskDesign;
        (taskProgress, objective) = (newTaskProgress, design?.ObjectiveAmount ?? 1);
        icon.SceneObject.SetImageSprite(design?.IconSprite, nativeSize: true, shouldPersistSprite: true);
        descriptionText.Text = design?.Description ?? "No Task Description";
        completedIcon.SetActive(false);
        UpdateProgress(newTaskProgress.lastProgressValue);
    }

    /// <summary>Shows the design's icon again.</summary>
    public void RefreshUI() =>
        icon.SceneObject.SetImageSprite(
            taskProgress?.task.TaskDesign?.IconSprite,
            nativeSize: true,
            shouldPersistSprite: true
        );

    public void UpdateProgress(int value) =>
        (progressText.Text, progressBar.FillAmount) = ($"{value}/{objective}", (float)value / objective);

    public void AnimateUI()
    {
        if (taskProgress is null)
        {
            Log.Warning(
                "TaskProgressNotification has no taskProgress! Cannot animate UI! (TaskProgressNotification.AnimateUI)"
            );
            return;
        }
        completedIcon.SetActive(false);
        UpdateProgress(taskProgress.lastProgressValue);
        Tweens
            .Value(
                this,
                taskProgress.lastProgressValue,
                taskProgress.task.ProgressValue,
                CountSeconds,
                value => UpdateProgress(Maths.RoundToInt(value))
            )
            .Then(AnimateComplete);
        // An end time counts samples, so the count's sound is stopped by the clock instead.
        SoundManager.Instance.PlaySound("TaskProgression.ogg")?.StopAt(SoundMixer.Now + CountSeconds);
    }

    public void AnimateComplete()
    {
        if (taskProgress is null || taskProgress.task.ProgressValue < objective)
            return;
        SoundManager.Instance.PlaySound("TaskCompleted.ogg");
        completedIcon.SetActive(true);
    }

    public void DismissNotification()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        isDismissing = true;
        Leave(wasSwiped: false);
    }

    public void SetButtonState(bool state) => SceneObject.RequireComponent<Button>().Interactable = state;

    public void ClearModelReference() => taskProgress = null;

    // It has no action of its own to wait for.
    public void SetDismissAction(Action<bool> action) { }

    public void SetDismissNowAction(Action<bool> action) => dismissNowDelegate = action;

    private void Leave(bool wasSwiped)
    {
        (var leave, dismissNowDelegate) = (dismissNowDelegate, null);
        leave?.Invoke(wasSwiped);
    }

    /// <summary>
    /// An upward swipe sends the banner away when the touch ends. Only touches in the band at the top of the screen
    /// where the banner stands are looked at, and the first one below it ends the look.
    /// </summary>
    protected override void OnFrame()
    {
        if (Input.TouchCount == 0)
            return;
        var scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1;
        var band = Screen.Height + (Transform.AnchoredPosition.Y - SwipeBand) * scale;
        for (var index = 0; index < Input.TouchCount; index++)
        {
            var touch = Input.GetTouch(index);
            if (touch.Position.Y <= band)
                return;
            if (touch.Phase == TouchPhase.Began)
                startTouchPosition = touch.Position.Y;
            else if (touch.Phase == TouchPhase.Ended)
            {
                endTouchPosition = touch.Position.Y;
                if (endTouchPosition > startTouchPosition + SwipeDistance)
                    Leave(wasSwiped: true);
            }
        }
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Slot(30, Tone.Teal)
                    .NativeSize()
                    .ContentAs(out icon)
                    .With(Icon(Glyph.Check).At(TextAlignment.BottomRight, 5, -5).Hidden().As(out completedIcon)),
                Column(
                        Label("", TextStyle.Strong).As(out descriptionText),
                        Row(Bar().Grow().ContentAs(out progressBar), Label("", TextStyle.Small).As(out progressText))
                    )
                    .Gap(2)
                    .Grow()
            )
            .Card(Tone.Teal)
            .Pad(new Padding(4, 8, 4, 4))
            .Gap(6)
            .Size(260, 38)
            .OnClick(DismissNotification);
}
