using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One novice task: its icon, name, progress and rewards, and a claim button once it is done.</summary>
public sealed class NoviceTaskItem : Component
{
    private const string Claimable = "1";
    private const string Unfinished = "2";
    private const string Claimed = "3";

    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public TextLabel descriptionText = null!;

    [Wired]
    public Image taskIcon = null!;

    [Wired]
    public Image bar = null!;

    [Wired]
    public TextLabel barText = null!;

    [Wired]
    public Transform rewardPanel = null!;

    [Wired]
    public SceneObject collectButton = null!;

    [Wired]
    public SceneObject disAvaliableButton = null!;

    [Wired]
    public SceneObject receivedButton = null!;

    public Template<TaskMenuItemReward> rewardTemplate = Templates.Of<TaskMenuItemReward>();
    public NoviceTaskDesign? _taskData;
    public Action<NoviceTaskItem>? receiveButtonAction;
    public CanvasGroup? canvasGroup;

    public void init(NoviceTaskDesign taskData)
    {
        _taskData = taskData;
        InitPanel();
    }

    public void InitPanel()
    {
        if (_taskData is not { } task)
            return;
        canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        taskIcon.SetImageSprite(task.IconSprite, nativeSize: true);
        titleText.Text = (task.Title ?? "").Translate();
        descriptionText.Text = task.Description ?? "";
        var goal = ActivityPanels.Int(task.ObjectiveAmount);
        bar.FillAmount = goal > 0 ? Math.Clamp((float)task.ProgressValue / goal, 0, 1) : 0;
        barText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", task.ProgressValue, goal);
        SharedManager.DestroyAllChildObjects(rewardPanel);
        foreach (var reward in task.Rewards)
        {
            var cell = rewardTemplate.Create(rewardPanel);
            cell.Transform.LocalScale = Vector3.One;
            cell.SetReward(reward);
        }
        refreshState();
    }

    public void refreshState() => ChangeButtonState(_taskData?.state ?? "");

    /// <summary>Shows the claim, the "not yet" or the claimed look; a claimable task moves to the top, a claimed one to the foot.</summary>
    public void ChangeButtonState(string state)
    {
        if (state is not (Claimable or Unfinished or Claimed))
        {
            Log.Error($"A novice task has the state {state}.");
            return;
        }
        collectButton.SetActive(state == Claimable);
        disAvaliableButton.SetActive(state == Unfinished);
        receivedButton.SetActive(state == Claimed);
        if (state == Claimable)
            Transform.SetAsFirstSibling();
        else if (state == Claimed)
            Transform.SetAsLastSibling();
    }

    public void OnClickReceiveButton()
    {
        SetCanvasGroupActive(false);
        receiveButtonAction?.Invoke(this);
    }

    public void SetCanvasGroupActive(bool b)
    {
        canvasGroup ??= SceneObject.GetOrAddComponent<CanvasGroup>();
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (b, b);
    }

    public void ReceiveComplete(bool b)
    {
        if (!SceneObject.Exists())
            return;
        if (b)
            ResourcesUpdated();
        SetCanvasGroupActive(true);
    }

    public void ResourcesUpdated()
    {
        _taskData =
            NoviceActivityManager.Instance.GetNoviceTaskItemById(_taskData?.Reg7TaskDesignID ?? "") ?? _taskData;
        refreshState();
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Figure().Size(24).As(out taskIcon),
                Column(
                        Label("", TextStyle.Strong).As(out titleText),
                        Label("", TextStyle.Small).As(out descriptionText),
                        Row(Bar(Tone.Green).Width(96).ContentAs(out bar), Label("", TextStyle.Small).As(out barText))
                            .Gap(4)
                    )
                    .Gap(1)
                    .Grow(),
                Row().Gap(2).As(out rewardPanel),
                Box(
                        MainButton("Claim", OnClickReceiveButton).Fill().Hidden().As(out collectButton),
                        Label("Not yet", TextStyle.Small)
                            .Tint(Tone.Steel)
                            .Centered()
                            .Fill()
                            .Hidden()
                            .As(out disAvaliableButton),
                        Row(Icon(Glyph.Check), Label("Claimed", TextStyle.Small))
                            .Gap(2)
                            .Centered()
                            .Fill()
                            .Hidden()
                            .As(out receivedButton)
                    )
                    .Size(64, 26)
            )
            .Card()
            .Gap(6)
            .Pad(6, 4)
            .Height(48);
}
