using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Continuous purchase: a charge of any amount counts the day, and each step of days pays its rewards.</summary>
public sealed class LimitChargePanel : ActivityBasePanel
{
    private const string ClaimPath = "/php/activity/ContinuePurchase-Reward.php";

    [Wired]
    public Transform taskItemParentTrans = null!;

    [Wired]
    public TextLabel timerText = null!;

    public Template<LimitChargeTaskItem> taskItemTemplate = Templates.Of<LimitChargeTaskItem>();
    public ContinuePurchaseData? _continuePurchaseData;
    public string timeTxt = "";
    private bool started;

    private static ActivityManager Activities => ActivityManager.Instance;

    protected override void OnStarted()
    {
        started = true;
        _continuePurchaseData = Activities.continuePurchaseData;
        Init();
        if (_continuePurchaseData?.Data.Values.FirstOrDefault() is { } first)
            timeTxt = string.Format(
                CultureInfo.InvariantCulture,
                "活动时间：{0}月{1}日8:00--{2}月{3}日7:59",
                first._fromDate.Month,
                first._fromDate.Day,
                first._toDate.Month,
                first._toDate.Day
            );
        timerText.Text = timeTxt;
    }

    protected override void OnEnabled()
    {
        if (!started)
            return;
        _continuePurchaseData = Activities.continuePurchaseData;
        Init();
    }

    public void Init() => UpdateView(Claim);

    public void UpdateView(Action<LimitChargeTaskItem> receiveButtonAction)
    {
        SharedManager.DestroyAllChildObjects(taskItemParentTrans);
        foreach (var design in _continuePurchaseData?.Data.Values ?? Enumerable.Empty<ContinuePurchaseDesign>())
        {
            var row = taskItemTemplate.Create(taskItemParentTrans);
            row.SetData(design);
            row.receiveButtonAction = receiveButtonAction;
        }
    }

    private void Claim(LimitChargeTaskItem row)
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.RequestContinuePurchaseData(
            (row.m_ItemData?.days ?? 0).ToString(CultureInfo.InvariantCulture),
            ClaimPath,
            new(
                SceneObject,
                result =>
                {
                    if (ActivityPanels.Accepted<ContinuePurchaseInfo>(result) is { } info)
                    {
                        Activities.UpdateContinuePurchase(info);
                        UpdateView(Claim);
                    }
                    AlertController.HideWaitPanel();
                }
            )
        );
    }

    /// <summary>Any charge counts, so the button opens the bank.</summary>
    public void GoCharge() => MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();

    public void HelpBtnClick()
    {
        if (ActivityPanels.MenuRoot is { } root)
            MenuPanelController.CreateChinaMenuPanel("HelpLimitChargePanel", root, OpenPanelCompleted);
    }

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
                        TextButton("Charge", GoCharge, icon: Glyph.Glint)
                    )
                    .Gap(4)
                    .Height(26),
                ScrollList("There is nothing to charge for this week.").ContentAs(out taskItemParentTrans)
            )
            .Gap(4)
            .Pad(8)
            .Fill();
}
