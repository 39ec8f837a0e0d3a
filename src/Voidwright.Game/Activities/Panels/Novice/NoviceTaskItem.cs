/*
 * Shows one novice task as a row and lets its reward be claimed. InitPanel fills the row from the
 * task data, then refreshState passes the task's state to ChangeButtonState, which picks one of
 * three looks and may move the row within its list. Input to the whole row goes through one
 * CanvasGroup, which SetInput switches and ReceiveComplete turns on again when a claim has ended.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One novice task: its icon, name, progress and rewards, and a claim button once it is done.</summary>
public sealed class NoviceTaskItem : TaskCell<NoviceTaskItem, NoviceTaskDesign>
{
    private const string Claimable = "1";
    private const string Unfinished = "2";
    private const string Claimed = "3";

    public CanvasGroup? canvasGroup;

    public override void InitPanel()
    {
        // A row without task data is left as it was built, with all three state marks hidden.
        if (_taskData is not { } task)
            return;
        canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        ShowTask(task, task.Rewards, iconAtNativeSize: true);
        refreshState();
    }

    /// <summary>
    /// Without task data the state is an empty string, which ChangeButtonState logs as an error and
    /// leaves undrawn.
    /// </summary>
    public override void refreshState() => ChangeButtonState(_taskData?.state ?? "");

    /// <summary>Shows the claim, the "not yet" or the claimed look; a claimable task moves to the top, a claimed one to the foot.</summary>
    public void ChangeButtonState(string state)
    {
        // An unknown state returns before anything is touched, so the row keeps its last look and
        // place.
        if (state is not (Claimable or Unfinished or Claimed))
        {
            Log.Error($"A novice task has the state {state}.");
            return;
        }
        collectButton.SetActive(state == Claimable);
        disAvaliableButton.SetActive(state == Unfinished);
        receivedButton.SetActive(state == Claimed);
        // Each claimable row goes above those already there: if A and then B are drawn as
        // claimable, B ends above A. An unfinished row stays where it is.
        if (state == Claimable)
            Transform.SetAsFirstSibling();
        else if (state == Claimed)
            Transform.SetAsLastSibling();
    }

    public void SetCanvasGroupActive(bool b)
    {
        canvasGroup ??= SceneObject.GetOrAddComponent<CanvasGroup>();
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (b, b);
    }

    public void ReceiveComplete(bool b)
    {
        // The row may have been destroyed by the time the claim ends, and then there is nothing
        // left to update.
        if (!SceneObject.Exists())
            return;
        if (b)
            ResourcesUpdated();
        // Input comes back after a failed claim too, so that the player can try again.
        SetCanvasGroupActive(true);
    }

    protected override NoviceTaskDesign? Stored(NoviceTaskDesign task) =>
        task.Reg7TaskDesignID is { } id ? NoviceActivityManager.Instance.GetNoviceTaskItemById(id) : null;

    protected override void SetInput(bool on) => SetCanvasGroupActive(on);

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
