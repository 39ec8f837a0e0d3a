using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The banner of the global task on the galaxy map: the goal that every captain works on together, with the progress
/// made so far. It follows the task's design while it is shown.
/// </summary>
public sealed class GalaxyMapChallengePanel : Component
{
    private const string ProgressFormat = "<size=23>{0}</size> <color=aqua><b>/{1}</b></color>";

    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public TextLabel progressText = null!;

    [Wired]
    public Image backgroundBarImage = null!;

    [Wired]
    public Image foregroundBarImage = null!;

    [Wired]
    public SceneObject gradientBackground = null!;

    private VWTask? _currentTask;
    private Animator? _animator;

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    protected override void OnEnabled()
    {
        _currentTask = TaskManager.Instance.GetCurrentGlobalTask();
        TaskManager.taskDesignUpdatedDelegate += TaskDesignUpdated;
        UpdateUI();
        PusherManager.Instance.SubscribeToChannel(PusherManager.PusherChannelType.Task, "message", "");
        TaskManager.Instance.DownloadTaskDesigns(null);
    }

    protected override void OnDisabled()
    {
        TaskManager.taskDesignUpdatedDelegate -= TaskDesignUpdated;
        if (PusherManager.HasInstance)
            PusherManager.Instance.UnsubscribeFromChannel(PusherManager.PusherChannelType.Task);
    }

    public void TaskDesignUpdated(int taskDesignId)
    {
        if (_currentTask?.TaskDesignId == taskDesignId)
            UpdateUI();
    }

    public void UpdateUI()
    {
        if (_currentTask?.TaskDesign is not { } design)
            return;
        titleText.Text = design.Name;
        progressText.Text = string.Format(
            CultureInfo.InvariantCulture,
            ProgressFormat,
            // Both figures are shortened the same way; the bar beside them shows the exact share.
            design.GlobalProgress.ToFormattedString(roundUp: true),
            design.ObjectiveAmount.ToFormattedString(roundUp: true)
        );
        foregroundBarImage.FillAmount = ShareDone(design.GlobalProgress, design.ObjectiveAmount);
        _animator?.SetTrigger("pop");
    }

    /// <summary>How much of the objective is met, from 0 to 1; an objective of nothing is met at once.</summary>
    public static float ShareDone(int progress, int objective) =>
        objective < 1 ? 1 : Maths.Clamp01((float)progress / objective);

    [Template]
    private void BuildView()
    {
        var glow = Tone.Teal.Ink(1);
        Root(this)
            .Column(
                Row(Icon(Glyph.Galaxy), Label("", TextStyle.Small).Tint(Tone.Teal).Grow().As(out titleText)).Gap(3),
                Label("", TextStyle.Small with { Size = 8 }).Align(TextAlignment.Right).As(out progressText),
                Bar(Tone.Teal, 4).As(out backgroundBarImage).ContentAs(out foregroundBarImage)
            )
            .Gap(1)
            .Pad(3, 1)
            .With(Box().Backdrop(glow with { A = 0.18f }).ClickThrough().Fill().As(out gradientBackground));
        gradientBackground.Transform.SetAsFirstSibling();
        var self = Transform;
        var animator = SceneObject.AddComponent(new Animator { UsesUnscaledTime = true });
        animator.Add("Rest");
        animator.Add("Pop", 0.25f).OnTrigger("pop").Scale(self, 1.08f, 1, Ease.OutBack).Then("Rest");
    }
}
