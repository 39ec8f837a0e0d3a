/*
 * Supplies the continuous-purchase half of a claim page whose shared flow lives in
 * ActivityClaimPage: where the designs come from, how a row is filled, what a claim sends and
 * where the reply is stored. ReadSet takes the set from the shared activities, and Designs turns
 * it into rows. The page also leads to the bank and opens the rules window, handing it the period
 * text.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Continuous purchase: a charge of any amount counts the day, and each step of days pays its rewards.</summary>
public sealed class LimitChargePanel
    : ActivityClaimPage<LimitChargeTaskItem, ContinuePurchaseDesign, ContinuePurchaseInfo>
{
    public ContinuePurchaseData? _continuePurchaseData;

    protected override string ClaimPath => "/php/activity/ContinuePurchase-Reward.php";

    protected override void ReadSet() => _continuePurchaseData = Activities.continuePurchaseData;

    protected override IReadOnlyList<ContinuePurchaseDesign> Designs => [.. _continuePurchaseData.Rows()];

    protected override void Fill(LimitChargeTaskItem row, ContinuePurchaseDesign design) => row.SetData(design);

    /// <summary>
    /// The hours are fixed text, not taken from the dates. Filled with 3, 1, 3 and 8, it reads
    /// "活动时间：3月1日8:00--3月8日7:59".
    /// </summary>
    protected override string PeriodFormat => "活动时间：{0}月{1}日8:00--{2}月{3}日7:59";

    protected override (DateTime From, DateTime To) PeriodOf(ContinuePurchaseDesign design) =>
        (design._fromDate, design._toDate);

    /// <summary>
    /// A claim names its step by the number of days, not by design id: a five-day step sends "5",
    /// and a row without data sends "0".
    /// </summary>
    protected override string ClaimArgument(LimitChargeTaskItem row) =>
        (row.m_ItemData?.days ?? 0).ToString(CultureInfo.InvariantCulture);

    protected override void Store(ContinuePurchaseInfo info) => Activities.UpdateContinuePurchase(info);

    /// <summary>Any charge counts, so the button opens the bank.</summary>
    public void GoCharge() => MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();

    /// <summary>
    /// Without a menu root there is nowhere to put the window, and the press does nothing.
    /// </summary>
    public void HelpBtnClick()
    {
        if (ActivityPanels.MenuRoot is { } root)
            MenuPanelController.CreateChinaMenuPanel("HelpLimitChargePanel", root, OpenPanelCompleted);
    }

    /// <summary>
    /// Receives the created window; a null panel or one lacking the help component is ignored. The
    /// text is filled in last, after the window is active and shown.
    /// </summary>
    public void OpenPanelCompleted(SceneObject? panel)
    {
        if (panel?.GetComponent<HelpLimitChargePanel>() is not { } help)
            return;
        panel.SetActive(true);
        help.ShowMenu();
        help.ShowLimitChargeHelp(timeTxt);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Icon(Glyph.Calendar),
                        Label("", TextStyle.Small).Grow().As(out timerText),
                        IconButton(Glyph.Help, HelpBtnClick, size: 20),
                        // The rows' claims are the page's main actions; the way to the bank stays in steel.
                        TextButton("Charge", GoCharge, icon: Glyph.Glint).Silent()
                    )
                    .Gap(4)
                    .Height(26),
                ScrollList("There is nothing to charge for this week.").ContentAs(out taskItemParentTrans)
            )
            .Gap(4)
            .Pad(8)
            .Fill();
}
