using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The banner that counts a task up from where the player last saw it. A tap or an upward swipe sends it away.</summary>
public sealed class TaskProgressNotification : Component, NotificationInterface
{
    private const float CountSeconds = 0.5f;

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

    public bool IsDismissing => isDismissing && taskProgress is not null;

    public void SetTaskProgress(TaskProgress newTaskProgress)
    {
        var design = newTaskProgress.task.TaskDesign;
        (taskProgress, objective) = (newTaskProgress, design?.ObjectiveAmount ?? 1);
        icon.SceneObject.SetImageSprite(design?.IconSprite, shouldPersistSprite: true);
        descriptionText.Text = design?.Description ?? "No Task Description";
        completedIcon.SetActive(false);
        UpdateProgress(newTaskProgress.lastProgressValue);
    }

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
        Tweens
            .Value(
                this,
                taskProgress.lastProgressValue,
                taskProgress.task.ProgressValue,
                CountSeconds,
                value => UpdateProgress(Maths.RoundToInt(value))
            )
            .Then(AnimateComplete);
        SoundManager.Instance.PlaySound("TaskProgression.ogg", endTime: CountSeconds);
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

    private void Dragged(PointerEvent pointer)
    {
        if (pointer.Position.Y > pointer.PressPosition.Y + 5)
            Leave(wasSwiped: true);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Slot(30, Tone.Teal)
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
            .OnClick(DismissNotification)
            .Add(new PointerTrigger().Add(PointerEventKind.Drag, Dragged));
}
