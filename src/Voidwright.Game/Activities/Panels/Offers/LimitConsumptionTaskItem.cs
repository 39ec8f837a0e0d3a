using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One spending goal: Glint to spend this week, and the rewards for reaching it.</summary>
public sealed class LimitConsumptionTaskItem : Component
{
    private const int TitlePrefix = 4;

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
    public Action<LimitConsumptionTaskItem>? receiveButtonAction;
    public ConsumeTaskDesign? TaskDesign;

    /// <summary>A title is shown from its fifth character on; the first four are the backend's own prefix.</summary>
    public static string ShownTitle(string? title) => title is { Length: > TitlePrefix } ? title[TitlePrefix..] : "";

    public void SetData(ConsumeTaskDesign itemData)
    {
        TaskDesign = itemData;
        titleText.Text = ShownTitle(itemData.Title);
        var state = ActivityManager.Instance.GetConsumeTaskStateById(itemData.ConsumeTaskDesignID ?? "")?.state;
        if (state is { } known)
            ChangeButtonState(known);
        foreach (var reward in itemData.Rewards)
            rewardItemTemplate.Create(rewardTrans).SetData(reward, state ?? 0);
    }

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
        }
    }

    public void GetReceiveButtonClick() => receiveButtonAction?.Invoke(this);

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Label("", TextStyle.Strong).Width(120).As(out titleText),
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
