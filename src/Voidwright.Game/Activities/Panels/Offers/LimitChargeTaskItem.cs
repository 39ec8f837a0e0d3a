using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One step of continuous purchase: charge on so many days, and claim its rewards.</summary>
public sealed class LimitChargeTaskItem : Component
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

    [Wired]
    public TextLabel DescText = null!;

    public Template<LimitChargeTaskRewardItem> rewardItemTemplate = Templates.Of<LimitChargeTaskRewardItem>();
    public ContinuePurchaseDesign? m_ItemData;
    public Action<LimitChargeTaskItem>? receiveButtonAction;

    public void SetData(ContinuePurchaseDesign itemData)
    {
        m_ItemData = itemData;
        titleText.Text = string.Format(CultureInfo.InvariantCulture, "累计充值{0}天", itemData.days);
        var state = ActivityManager
            .Instance.GetContinuePurchaseTaskStateById(itemData.ContinuePurchaseDesignId ?? "")
            ?.state;
        if (state is { } known)
            ChangeButtonState(known);
        foreach (var reward in itemData.Rewards)
            rewardItemTemplate.Create(rewardTrans).SetData(reward, state ?? 0);
    }

    public void ChangeButtonState(int state)
    {
        switch (state)
        {
            case 0 or 1:
                (NotClaimable, Received, CanReceived).Show(0);
                DescText.SceneObject.SetActive(true);
                DescText.Text = state == 0 ? "活动已过期" : ProgressHint();
                break;
            case 2:
                (NotClaimable, Received, CanReceived).Show(2);
                DescText.SceneObject.SetActive(false);
                break;
            case 3:
                (NotClaimable, Received, CanReceived).Show(1);
                DescText.SceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>When a charge today reaches the step, the row says so; otherwise it names the days to reach.</summary>
    private string ProgressHint()
    {
        var days = m_ItemData?.days ?? 0;
        return
            ActivityManager.Instance.continuePurchaseInfo?.Msg?.PurchaseInfo is { } info
            && info.days + 1 == days
            && info.TodayPurchase == 0
            ? "充值任意金额可领取"
            : string.Format(CultureInfo.InvariantCulture, "充值累计{0}天可领取", days);
    }

    public void GetReceiveButtonClick() => receiveButtonAction?.Invoke(this);

    [Template]
    private void BuildView() =>
        Root(this)
            .Row(
                Column(Label("", TextStyle.Strong).As(out titleText), Label("", TextStyle.Small).As(out DescText))
                    .Gap(2)
                    .Width(120),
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
