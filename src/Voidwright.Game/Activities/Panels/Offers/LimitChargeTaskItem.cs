using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One step of continuous purchase: charge on so many days, and claim its rewards.</summary>
public sealed class LimitChargeTaskItem : ActivityClaimRow<LimitChargeTaskItem>
{
    [Wired]
    public TextLabel DescText = null!;

    public ContinuePurchaseDesign? m_ItemData;

    public void SetData(ContinuePurchaseDesign itemData)
    {
        m_ItemData = itemData;
        titleText.Text = string.Format(CultureInfo.InvariantCulture, "累计充值{0}天", itemData.days);
        ShowState(
            ActivityManager.Instance.GetContinuePurchaseTaskStateById(itemData.ContinuePurchaseDesignId ?? "")?.state,
            itemData.Rewards
        );
    }

    /// <summary>A step not yet claimable says why under its title.</summary>
    protected override void StateShown(int state)
    {
        DescText.SceneObject.SetActive(state is 0 or 1);
        if (state is 0 or 1)
            DescText.Text = state == 0 ? "活动已过期" : ProgressHint();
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

    [Template]
    private void BuildView() =>
        BuildRow(
            Column(Label("", TextStyle.Strong).As(out titleText), Label("", TextStyle.Small).As(out DescText))
                .Gap(2)
                .Width(120)
        );
}
