/*
 * Runs the rebate page from the data that ActivityManager holds. InitPanel copies the tiers, the
 * reached tier and the state once, then UpdateUI draws the arrows, day cards, buttons and texts
 * from those fields. The arrows only move selectedGear and redraw, while a claim goes to the
 * server, updates the manager and comes back through UpdateResources. Hiding the page sets
 * isNeedReOpen, so the next showing reads the manager again. OnFrame works apart from all this and
 * only scales the description.
 */
using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The purchase rebate: what the player charges in its first days decides a tier, and the tier then pays a reward on
/// each of the following days, claimed once a day.
/// </summary>
public sealed partial class PurchaseRebatePanel : ActivityBasePanel
{
    /// <summary>
    /// Both the length of gearObjs and the highest value selectedGear may take.
    /// </summary>
    private const int Tiers = 3;
    /// <summary>
    /// Values of _state as the rebate info delivers them. Two more are told apart in UpdateUI: 0,
    /// which ReadState also uses when there is no info, and 2.
    /// </summary>
    private const int Buying = 1;
    private const int Claimable = 3;
    private const int Claimed = 4;

    /// <summary>
    /// Indexed by curGear, with entry 0 for no tier reached, so it holds one entry more than there
    /// are tiers.
    /// </summary>
    private static readonly string[] TierTexts =
    [
        "尚未达成返利条件",
        "当前达成一档返利",
        "当前达成二档返利",
        "当前达成三档返利",
    ];

    [Wired]
    public SceneObject _parent = null!;

    [Wired]
    public SceneObject _mainPanel = null!;

    [Wired]
    public SceneObject _alertPanel = null!;

    public readonly SceneObject[] gearObjs = new SceneObject[Tiers];
    public readonly List<RebateItem> rebateItems = [];

    [Wired]
    public SceneObject leftArrowButton = null!;

    [Wired]
    public SceneObject rightArrowButton = null!;

    [Wired]
    public TextLabel curGearText = null!;

    [Wired]
    public SceneObject purchaseButton = null!;

    [Wired]
    public SceneObject receiveButton = null!;

    [Wired]
    public SceneObject receivedButton = null!;

    [Wired]
    public TextLabel purchaseRemainingTimeText = null!;

    [Wired]
    public TextLabel purchaseBtnText = null!;

    [Wired]
    public TextLabel descText = null!;

    /// <summary>
    /// The tier reached, with 0 for none; the tier being looked at is selectedGear, which starts at
    /// 1 and may differ while the player browses.
    /// </summary>
    public int curGear;
    public int selectedGear = 1;
    public PurchaseRebateData? _panelData;
    public PurchaseRebateInfo? _panelInfo;
    public OrderedDictionary<string, PurchaseRebateDesign> gearDic = [];
    /// <summary>
    /// The tiers in the order of gearDic, filled once by InitPanel. UpdateRebateUI reads it by
    /// position, so that order must run from the lowest tier up.
    /// </summary>
    public readonly List<PurchaseRebateDesign> rebateDesigns = [];
    public int _state;
    public int _remainSecond;

    // The description breathes between these sizes.
    public float scaleSpeed = 0.4f;
    /// <summary>
    /// With loopTime at 0.3 and scaleSpeed at 0.4, one way between the two sizes takes 0.3 / 0.4 =
    /// 0.75 seconds.
    /// </summary>
    public float scaleMin = 0.8f;
    public float scaleMax = 1.2f;
    public float loopTime = 0.3f;
    public Vector3 originalScale = Vector3.One;
    public float scaleDirection = 1;
    public float scaleProgress;
    public bool isNeedReOpen;

    private static ActivityManager Activities => ActivityManager.Instance;

    protected override void OnStarted() => InitPanel();

    /// <summary>
    /// The first showing is drawn by InitPanel, as the flag is still false then; only a showing
    /// that follows a hiding redraws here.
    /// </summary>
    protected override void OnEnabled()
    {
        if (!isNeedReOpen)
            return;
        isNeedReOpen = false;
        UpdateResources();
    }

    protected override void OnDisabled() => isNeedReOpen = true;

    /// <summary>The tiers and the tier reached are taken once, when the page first shows.</summary>
    public void InitPanel()
    {
        _panelData = Activities.purchaseRebateData;
        _panelInfo = Activities.purchaseRebateInfo;
        gearDic = _panelData?.Data ?? [];
        // Appends to the list, so a second call of InitPanel would put each tier in twice.
        rebateDesigns.AddRange(gearDic.Values);
        var gear = _panelInfo?.Msg?.Info?.GearType ?? 0;
        curGear = Math.Max(gear, 0);
        // A gear of 2 opens the page on tier 2 with an upgrade button; 0 or a negative gear gives
        // curGear 0, tier 1 on view and a buy button.
        selectedGear = curGear > 1 ? gear : 1;
        ReadState();
        purchaseBtnText.Text = gear > 0 ? "升级" : "购买";
        UpdateUI();
        // Read once before the pulse starts, because OnFrame overwrites LocalScale and a later
        // reading would take a scaled size as the base.
        originalScale = descText.Transform.LocalScale;
    }

    private void ReadState() =>
        (_state, _remainSecond) = (_panelInfo?.Msg?.Info?.state ?? 0, _panelInfo?.Msg?.Info?.RemainSecond ?? 0);

    public void UpdateUI()
    {
        // The notice needs both: no tier reached, and a state in which nothing can be bought or
        // claimed.
        _alertPanel.SetActive(curGear == 0 && _state is 0 or 2);
        _mainPanel.SetActive(true);
        UpdateArrowUI();
        UpdateButtonUI();
    }

    public void UpdateArrowUI()
    {
        // The arrow handlers step without a check of their own and rely on this clamp to stay
        // within 1 to 3.
        selectedGear = Math.Clamp(selectedGear, 1, Tiers);
        for (var index = 0; index < gearObjs.Length; index++)
            gearObjs[index].SetActive(index == selectedGear - 1);
        // Browsing is only open while a tier can still be bought; in other states the page stays
        // on the tier chosen by InitPanel or last browsed to.
        leftArrowButton.SetActive(_state == Buying && selectedGear > 1);
        rightArrowButton.SetActive(_state == Buying && selectedGear < Tiers);
        UpdateRebateUI(selectedGear - 1);
    }

    public void OnClickLeftArrow()
    {
        selectedGear--;
        UpdateArrowUI();
    }

    public void OnClickRightArrow()
    {
        selectedGear++;
        UpdateArrowUI();
    }

    public void UpdateRebateUI(int index)
    {
        // Without a design for the tier, as when no data has arrived, the day cards keep what they
        // show.
        if (index >= rebateDesigns.Count)
            return;
        var design = rebateDesigns[index];
        var rewarded = _panelInfo?.Msg?.rewarded ?? [];
        // The rewarded list may be shorter than the number of cards or missing; a day beyond its
        // end counts as not claimed.
        for (var day = 0; day < rebateItems.Count; day++)
            rebateItems[day]
                .SetPromotionDesign(
                    design.GetRewardByDay(day),
                    design.GetSpriteDesignByDay(day),
                    day,
                    day < rewarded.Count && rewarded[day]
                );
    }

    public void UpdateButtonUI()
    {
        RefreshRemainTime();
        // At most one of the three buttons shows. States outside these three leave the buttons as
        // last drawn, which is hidden on a fresh page.
        if (_state is Claimed or Claimable or Buying)
        {
            receivedButton.SetActive(_state == Claimed);
            receiveButton.SetActive(_state == Claimable);
            purchaseButton.SetActive(_state == Buying);
        }
        if (curGear >= 0 && curGear < TierTexts.Length)
            curGearText.Text = TierTexts[curGear];
    }

    /// <summary>The time left to buy, in its largest unit; it is written when the page draws and does not tick.</summary>
    public void RefreshRemainTime() => purchaseRemainingTimeText.Text = RemainText(_remainSecond);

    public static string RemainText(int seconds)
    {
        if (seconds == 0)
            return "已错过购买时间";
        // Only the largest unit is kept and the rest is cut off: 7260 seconds give 2 hours and 1
        // minute and read "剩余2小时", while 3599 read "剩余59分".
        var (hours, minutes) = (seconds / 3600, seconds % 3600 / 60);
        return hours != 0 ? $"剩余{Number(hours)}小时"
            : minutes != 0 ? $"剩余{Number(minutes)}分"
            : $"剩余{Number(seconds % 60)}秒";
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void OnFrame()
    {
        scaleProgress += scaleSpeed * Time.Delta * scaleDirection;
        // At either end the direction turns and the progress is pulled back into range, so a long
        // frame can't carry the size past its limits.
        if (scaleProgress <= 0 || scaleProgress >= loopTime)
        {
            scaleDirection = -scaleDirection;
            scaleProgress = Math.Clamp(scaleProgress, 0, loopTime);
        }
        // Maps progress linearly to a factor: 0.15 of 0.3 is half way, which gives 0.8 + 0.4 * 0.5
        // = 1.0, the label's own size.
        var factor = scaleMin + (scaleMax - scaleMin) * Math.Clamp(scaleProgress / loopTime, 0, 1);
        descText.Transform.LocalScale = originalScale * factor;
    }

    /// <summary>The rebate counts what is bought in the bank.</summary>
    public void OnClickPurchase()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        MainSceneUIManager.Instance.OrNull()?.OpenBankMenu();
    }

    public void OnClickReceive()
    {
        if (_state != Claimable)
        {
            AlertController.ShowAlert("小问题", "状态异常，请重新刷新游戏界面");
            return;
        }
        SoundManager.Instance.PlaySound("Click.ogg");
        // Input is shut before the request leaves, so a second click can't send another claim;
        // GetRewardComplete opens it again.
        SetPurchaseButtonState(false);
        AlertController.ShowWaitPanel("Please wait...".Translate());
        UserManager.Instance.GetRewardFromRebate(0, new(SceneObject, GetRewardComplete));
    }

    public void GetRewardComplete(ServerPurchase? result)
    {
        if (ActivityPanels.Accepted<PurchaseRebateInfo>(result) is { } info)
        {
            // The manager takes the new info before the resources are asked for, since
            // UpdateResources, which runs when they arrive, reads the state from the manager.
            Activities.UpdatePurchaseRebateInfoData(info);
            ShipManager.Instance.GetCurrentResources(UpdateResources);
        }
        // Runs for accepted and refused replies alike, so the page never stays locked behind the
        // wait panel once a reply is in.
        AlertController.HideWaitPanel();
        SetPurchaseButtonState(true);
    }

    /// <summary>Draws the page again from the manager's state; the tiers and the tier reached stay as first read.</summary>
    public void UpdateResources()
    {
        // Also called back after a resource request, by which time the page may have been
        // destroyed.
        if (!SceneObject.Exists())
            return;
        _panelData = Activities.purchaseRebateData;
        _panelInfo = Activities.purchaseRebateInfo;
        gearDic = _panelData?.Data ?? [];
        ReadState();
        purchaseBtnText.Text = curGear > 0 ? "升级" : "购买";
        UpdateUI();
    }

    /// <summary>Lists the player's charges during the activity.</summary>
    public void OnClickHelp()
    {
        if (ActivityPanels.MenuRoot is { } root)
            MenuPanelController.CreateChinaMenuPanel("HelpRebatePanel", root, OpenPanelCompleted);
    }

    public void OpenPanelCompleted(SceneObject? panel)
    {
        // Does nothing when the panel failed to load or carries no HelpRebatePanel.
        if (panel?.GetComponent<HelpRebatePanel>() is not { } help)
            return;
        panel.SetActive(true);
        help.ShowMenu();
        help.InitPanel(_panelInfo?.Msg?.Info?.recordPurchase);
    }

    public void SetPurchaseButtonState(bool state) => ChinaPurchase.SetInput(_parent, state);
}
