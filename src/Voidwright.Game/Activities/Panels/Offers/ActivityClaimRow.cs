using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A row of the weekly claim lists: a title, the rewards, and by the row's state the claim button, the claimed mark or
/// the not-yet mark. The reward cells are drawn by the same state; a row without one draws them grey.
/// </summary>
public abstract class ActivityClaimRow<TItem> : Component
    where TItem : ActivityClaimRow<TItem>
{
    [Wired]
    public TextLabel titleText = null!;

    [Wired]
    public Transform rewardTrans = null!;

    [Wired]
    public SceneObject Received = null!;

    [Wired]
    public SceneObject CanReceived = null!;

    [Wired]
    public SceneObject NotClaimable = null!;

    public Template<LimitChargeTaskRewardItem> rewardItemTemplate = Templates.Of<LimitChargeTaskRewardItem>();
    public Action<TItem>? receiveButtonAction;

    /// <summary>Shows the state, when the row has one, and a cell for each reward.</summary>
    protected void ShowState(int? state, IEnumerable<VWResourceGroup> rewards)
    {
        if (state is { } known)
            ChangeButtonState(known);
        foreach (var reward in rewards)
            rewardItemTemplate.Create(rewardTrans).SetData(reward, state ?? 0);
    }

    /// <summary>0 and 1 not claimable, 2 claimable, 3 claimed; any other leaves the row as it is.</summary>
    public void ChangeButtonState(int state)
    {
        var markers = (NotClaimable, Received, CanReceived);
        switch (state)
        {
            case 0 or 1:
                markers.Show(0);
                break;
            case 2:
                markers.Show(2);
                break;
            case 3:
                markers.Show(1);
                break;
            default:
                return;
        }
        StateShown(state);
    }

    /// <summary>What a row adds to the look of a state it knows.</summary>
    protected virtual void StateShown(int state) { }

    public void GetReceiveButtonClick() => receiveButtonAction?.Invoke((TItem)this);

    /// <summary>The card of a row, with its title part on the left.</summary>
    protected void BuildRow(View title) =>
        Root(this)
            .Row(
                title,
                Row().Gap(3).Grow().As(out rewardTrans),
                Box(
                        MainButton("领取", GetReceiveButtonClick).Fill().Hidden().As(out CanReceived),
                        Row(Icon(Glyph.Check), Label("已领取", TextStyle.Small))
                            .Gap(2)
                            .Centered()
                            .Fill()
                            .Hidden()
                            .As(out Received),
                        Label("未达成", TextStyle.Small).Tint(Tone.Steel).Centered().Fill().As(out NotClaimable)
                    )
                    .Size(72, 26)
            )
            .Card()
            .Gap(6)
            .Pad(6, 4)
            .Height(46);
}
