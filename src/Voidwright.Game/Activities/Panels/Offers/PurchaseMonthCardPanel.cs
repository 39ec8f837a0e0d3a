/*
 * Shows the state of the monthly card and runs its purchase and daily claim. ActivityManager holds
 * the data; the page copies it into its own fields, and UpdateMainUI turns state and remaining
 * days into one visible button column plus the covers over the two halves. Buying goes through
 * ChinaPurchase and comes back in PurchaseButtonSetActive, claiming comes back in
 * GetRewardComplete, and both end in UpdatePanelUI, which copies the data again before drawing.
 * The static PurchaseCompleted and PurchaseFailed reach the live page through currentInstance.
 */
using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The monthly card: bought once for real money, it pays a reward every day for a month; near its end the page offers
/// to renew it.
/// </summary>
public sealed partial class PurchaseMonthCardPanel : ActivityBasePanel
{
    /// <summary>
    /// Must equal the PackId of the promotion, or the lookup finds no card to sell; the same value
    /// goes along with the purchase.
    /// </summary>
    public const string packId = "sale3";
    /// <summary>
    /// Inclusive limit in days: with 2 left a claimed card offers renewal, with 3 it does not.
    /// </summary>
    private const int RenewFrom = 2;

    /// <summary>Never read or set.</summary>
    public static bool isForceInit;

    /// <summary>
    /// The page that the static payment callbacks act on; null while there is none, and then they
    /// do nothing.
    /// </summary>
    public static SceneObject? currentInstance;

    [Wired]
    public SceneObject _parent = null!;

    [Wired]
    public SceneObject purchaseButton = null!;

    [Wired]
    public TextLabel purchaseText = null!;

    [Wired]
    public TextLabel purchaseDescText = null!;

    [Wired]
    public SceneObject receiveButton = null!;

    [Wired]
    public TextLabel receiveRemainDayText = null!;

    [Wired]
    public SceneObject receivedButton = null!;

    [Wired]
    public TextLabel receivedRemainDayText = null!;

    [Wired]
    public SceneObject buyLockedImg = null!;

    [Wired]
    public SceneObject dailyLockedImg = null!;

    [Wired]
    public TextLabel buyText = null!;

    public TextLabel? preReward1Text;
    public TextLabel? preReward2Text;
    public TextLabel? rewardText;

    public MonthlySupplyData? panelData;
    /// <summary>
    /// A copy of the manager's reference, so it has to be taken again before drawing; null is drawn
    /// as a card not yet bought.
    /// </summary>
    public MonthCardInfo? _panelInfo;
    /// <summary>
    /// Stays null until a card that is not used up is found, and while it is null a click on the
    /// purchase button only logs an error.
    /// </summary>
    public VWPromotionDesign? monthCardPromotionDesign;
    public int state = 1;
    /// <summary>
    /// Set before RefreshState runs, because the state setters read it for their texts and for the
    /// renewal choice.
    /// </summary>
    public int remainDay;
    /// <summary>
    /// Set when the page is disabled, so the first enabling skips the refresh and leaves the
    /// drawing to OnStarted, while each later one redraws.
    /// </summary>
    public bool isNeedReOpen;

    static PurchaseMonthCardPanel() => Runtime.Resetting += () => (currentInstance, isForceInit) = (null, false);

    private static ActivityManager Activities => ActivityManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A second page does not take the place of one that still exists.
        if (!currentInstance.Exists())
            currentInstance = SceneObject;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Only the page that holds the slot empties it, so destroying another page leaves the live
        // one reachable.
        if (currentInstance == SceneObject)
            currentInstance = null;
        BaseChannelSDK.Instance.CancelPayCallBack();
    }

    protected override void OnStarted()
    {
        panelData = Activities.monthlySupplyData;
        _panelInfo = Activities.monthCardInfo;
        InitPurchaseMonthCardDesign();
        UpdateMainUI();
    }

    protected override void OnEnabled()
    {
        if (!isNeedReOpen)
            return;
        isNeedReOpen = false;
        UpdatePanelUI();
    }

    protected override void OnDisabled() => isNeedReOpen = true;

    /// <summary>Nothing calls it: the page reads its state when it starts.</summary>
    public void InitPanel() => UpdateMainUI();

    public void InitPurchaseMonthCardDesign()
    {
        // Find gives the first promotion that matches both type and pack, or null.
        var card = PromotionManager
            .Instance.GetAllValidPromotions()
            .Find(promotion => promotion.PromotionType == PromotionType.MonthlyCard && promotion.PackId == packId);
        if (card is null)
        {
            VWRDebug.LogError("获取充值月卡的promotionsDesign失败了");
            return;
        }
        if (!ChinaPurchase.IsUsedUp(card))
            monthCardPromotionDesign = card;
    }

    public void UpdateMainUI()
    {
        // Any missing link in the chain gives 0 days and, below, state 0, which shows the purchase
        // button.
        remainDay = _panelInfo?.Msg?.Info?.remainDay ?? 0;
        RefreshState(_panelInfo?.Msg?.Info?.state ?? 0);
    }

    /// <summary>
    /// The parameter hides the field of the same name. A value outside 0 to 3 changes nothing, so
    /// the page keeps its last look.
    /// </summary>
    public void RefreshState(int state)
    {
        switch (state)
        {
            case 0 or 1:
                SetPurchaseState();
                break;
            case 2:
                SetReceiveBtnState();
                break;
            case 3:
                SetReceivedImgState();
                break;
        }
    }

    private string DaysLeft => string.Format(CultureInfo.InvariantCulture, "剩余{0}天", remainDay);

    public void SetPurchaseState()
    {
        Show(purchase: true, receive: false, received: false, buyLocked: false, dailyLocked: false);
        buyText.Text = "立即获得";
        purchaseText.Text = "￥68购买月卡";
        purchaseDescText.Text = "尚未开通";
    }

    public void SetReceiveBtnState()
    {
        // The one-time half is covered as already received, while the daily half stays open
        // because today's reward can still be claimed.
        Show(purchase: false, receive: true, received: false, buyLocked: true, dailyLocked: false);
        buyText.Text = "已获得";
        receiveRemainDayText.Text = DaysLeft;
    }

    /// <summary>Claimed today; in its last two days the card may be renewed.</summary>
    public void SetReceivedImgState()
    {
        // With 2 days left renew is true and the purchase column replaces the received one; with 5
        // left it is the other way round.
        var renew = remainDay <= RenewFrom;
        Show(purchase: renew, receive: false, received: !renew, buyLocked: true, dailyLocked: true);
        buyText.Text = "已获得";
        receivedRemainDayText.Text = DaysLeft;
        if (!renew)
            return;
        purchaseText.Text = "￥68月卡续费";
        purchaseDescText.Text = DaysLeft;
    }

    /// <summary>
    /// Sets all five objects on every call, so nothing from the previous state stays visible.
    /// </summary>
    private void Show(bool purchase, bool receive, bool received, bool buyLocked, bool dailyLocked)
    {
        purchaseButton.SetActive(purchase);
        receiveButton.SetActive(receive);
        receivedButton.SetActive(received);
        buyLockedImg.SetActive(buyLocked);
        dailyLockedImg.SetActive(dailyLocked);
    }

    /// <summary>Buys or renews the card through the channel; the page takes no input until the channel answers.</summary>
    public void OnClickPurchaseButton()
    {
        if (monthCardPromotionDesign is not { } card)
        {
            VWRDebug.LogError("monthCardPromotionDesign null");
            return;
        }
        ChinaPurchase.Begin(card, packId, () => SetPurchaseButtonState(false), PurchaseButtonSetActive);
    }

    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public void SetPurchaseButtonState(bool state) => ChinaPurchase.SetInput(_parent, state);

    /// <summary>After a payment the card's state is fetched again before the page takes input.</summary>
    public void PurchaseButtonSetActive(bool b)
    {
        // The answer can come after the page was destroyed, when there is nothing left to update.
        if (!SceneObject.Exists())
            return;
        // Without a payment there is no new state to fetch, so input returns at once and the page
        // is drawn from the data already held.
        if (!b)
        {
            SetPurchaseButtonState(true);
            UpdatePanelUI();
            return;
        }
        // The result is ignored on purpose of control flow: input comes back whether or not the
        // fetch succeeded. Existence is checked again because the page may go while the request
        // runs.
        Activities.RequestMonthCardData(_ =>
        {
            if (!SceneObject.Exists())
                return;
            SetPurchaseButtonState(true);
            UpdatePanelUI();
        });
    }

    public void ReLoadMonthCardInfo()
    {
        SetPurchaseButtonState(true);
        UpdatePanelUI();
    }

    public void RequestRewardOnClick()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        UserManager.Instance.GetRewardFromMonthCard(0, new(SceneObject, GetRewardComplete));
        AlertController.ShowWaitPanel("Please wait...".Translate());
    }

    public void GetRewardComplete(ServerPurchase? result)
    {
        if (ActivityPanels.Accepted<MonthCardInfo>(result) is { } info)
        {
            // The new info goes to the manager first, since UpdatePanelUI reads it back from there
            // once the resources have arrived.
            Activities.UpdateMonthCardInfoData(info);
            ShipManager.Instance.GetCurrentResources(UpdatePanelUI);
        }
        // Reached for a refused result too, so the wait panel does not stay up.
        AlertController.HideWaitPanel();
    }

    public void UpdatePanelUI()
    {
        if (!SceneObject.Exists())
            return;
        panelData = Activities.monthlySupplyData;
        _panelInfo = Activities.monthCardInfo;
        GameController.CurrentUIManager?.UpdateUI();
        UpdateMainUI();
    }

    public static void PurchaseCompleted() =>
        currentInstance?.GetComponent<PurchaseMonthCardPanel>()?.PurchaseButtonSetActive(true);

    public static void PurchaseFailed(VWServerMessage? error) =>
        currentInstance?.GetComponent<PurchaseMonthCardPanel>()?.PurchaseButtonSetActive(false);

    public void ShowHelpPanel() => ActivityPanels.ShowHelp(help => help.ShowMonthCardHelp());

    public void HandleClose() { }
}
