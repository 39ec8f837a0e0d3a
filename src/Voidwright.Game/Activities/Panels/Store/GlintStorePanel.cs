/*
 * Runs the store window over the wares held by ActivityManager. ShowMenu creates one button for
 * each ware, wires its callbacks to this panel, and starts the countdown through RefreshBankUI. A
 * click on a ware first blocks the whole list, and the button's success or fail callback unblocks
 * it, so each way out of a purchase has to end in one of them. Buy All takes its own path: a
 * question, the payment, one request for everything, then the reply. Both paths end by storing the
 * reply in the manager and fetching the player's resources.
 */
using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// The daily Glint store: the day's wares with their stock, the player's Glint, a countdown to the next China day at
/// which the window closes, and a button that buys everything left at once.
/// </summary>
public sealed partial class GlintStorePanel : MenuPanel
{
    /// <summary>The open store window, of which there is only ever one.</summary>
    public static SceneObject? currentInstance;

    [Wired]
    public Image glintIcon = null!;

    [Wired]
    public TextLabel bankMenuBalanceText = null!;

    [Wired]
    public TextLabel remainingTimeText = null!;

    [Wired]
    public SceneObject bankMenuPurchasesList = null!;

    public readonly List<GlintStorePurchaseButton> bankMenuPurchaseButtons = [];

    [Wired]
    public GlintStorePurchasePanelContainer bankMenuPurchaseContainer = null!;

    [Wired]
    public ChinaGridLayoutGroup mainPanel = null!;

    [Wired]
    public ChinaGridLayoutGroup minorPanel = null!;

    private Routine? timerRoutine;
    /// <summary>
    /// Total worked out when Buy All asks its question and kept until the answer, so the sum
    /// charged is the one the player was shown.
    /// </summary>
    private int _allPrice;

    /// <summary>
    /// A static field would outlive a reset of the runtime and point at a window that is gone.
    /// </summary>
    static GlintStorePanel() => Runtime.Resetting += () => currentInstance = null;

    private static ActivityManager Activities => ActivityManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A second window destroys itself and leaves currentInstance with the first.
        if (currentInstance.Exists())
        {
            SceneObject.Destroy();
            return;
        }
        currentInstance = SceneObject;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The comparison matters for such a second window: its end must not clear the reference to
        // the one still open.
        if (currentInstance == SceneObject)
            currentInstance = null;
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        titleText.Text = Activities.glintStoreData?.Title ?? "";
        RefreshBankButtons(false);
        RefreshBankUI();
    }

    public override void HandleClose()
    {
        // Stopped before the base closes the window, so no tick runs on a closed one.
        StopTimer();
        base.HandleClose();
    }

    /// <summary>Makes the wares' buttons once, then shows every ware as it now stands.</summary>
    public void RefreshBankButtons(bool resetPromotionPacks)
    {
        // Buttons are made only while the list is empty; later calls just redraw them, so wares
        // added to the manager afterwards get no button here.
        if (bankMenuPurchaseButtons.Count == 0)
        {
            // The container needs its two rows before the loop below, which takes each button's
            // parent from it.
            bankMenuPurchaseContainer.mainPanel = mainPanel.Transform;
            bankMenuPurchaseContainer.minorPanel = minorPanel.Transform;
            var items = Activities.glintStoreItems;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                // Even positions go to the upper row and odd ones to the lower: wares 0, 2, 4
                // stand above 1, 3, 5, so ware 1 is right below ware 0.
                var parent = i % 2 == 0 ? bankMenuPurchaseContainer.mainPanel : bankMenuPurchaseContainer.minorPanel;
                var button = Templates.Of<GlintStorePurchaseButton>().Create<GlintStorePurchaseButton>(parent);
                button.Transform.SiblingIndex = i + 1;
                button.SceneObject.Name = item.Title ?? "";
                // The ware must be set before UpdateUI runs at the end of this method, since the
                // button draws from it.
                button.SetPromotionDesign(item);
                InitializeBankButton(button, item);
                bankMenuPurchaseButtons.Add(button);
            }
        }
        bankMenuPurchaseContainer.SceneObject.SetActive(bankMenuPurchaseButtons.Count > 0);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        foreach (var button in bankMenuPurchaseButtons)
            button.UpdateUI(frame);
    }

    public void InitializeBankButton(GlintStorePurchaseButton button, GlintStoreItem item)
    {
        // Runs before the button asks its question, so the list is already blocked while the
        // dialogue is open; a cancel therefore has to reach failAction.
        button.buttonAction = _ => PurchaseButtonClicked();
        button.successAction = PurchaseCompleted;
        button.failAction = PurchaseFailed;
        button.productId = item.DailyShopDesignID ?? "";
    }

    public void RefreshBankUI()
    {
        glintIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(UserManager.stationLogin ? "iconCash2" : "iconCash"),
            nativeSize: true
        );
        bankMenuBalanceText.Text = UserManager.Glint.ToString(CultureInfo.InvariantCulture);
        // Restarts the countdown too, which makes the time text correct at once instead of at the
        // next tick.
        SetTimeText();
    }

    public void SetTimeText() => StartSaleTimer();

    public void UpdateBankMenu()
    {
        RefreshBankButtons(false);
        RefreshBankUI();
    }

    /// <summary>Counts down to the next China day once a second, and closes the window when it comes.</summary>
    public void StartSaleTimer()
    {
        // Refreshes call this repeatedly; without the stop, each would leave one more countdown
        // running.
        StopTimer();
        timerRoutine = RunRoutine(Countdown());
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    public void GetCurrentTime(out int remainingTime)
    {
        remainingTime = Activities.SecondsToBeijingMidnight;
    }

    private IEnumerator Countdown()
    {
        var wait = Yielders.Get(1);
        // The text is written before the first wait, so it never shows up empty for a second. At
        // zero it is written once more, then the window closes.
        while (true)
        {
            GetCurrentTime(out var left);
            remainingTimeText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} Left".Translate(),
                SharedManager.ConvertTimeToString(left, TimeFormat.Suffix, showSeconds: true)
            );
            if (left <= 0)
            {
                // HandleClose also stops this very routine, and the yield break makes sure that no
                // further pass follows.
                HandleClose();
                yield break;
            }
            yield return wait;
        }
    }

    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public void PurchaseButtonSetActive(bool b) => SetPurchaseButtonState(true);

    /// <summary>While a purchase is on its way, the wares take no clicks.</summary>
    public void SetPurchaseButtonState(bool state)
    {
        // The group sits on the list of wares, so Buy All in the header is outside its reach.
        var group = bankMenuPurchasesList.GetOrAddComponent<CanvasGroup>();
        (group.Interactable, group.BlocksRaycasts) = (state, state);
    }

    public void PurchaseCompleted(GlintStoreItem? item)
    {
        // Looks up the open window instead of using this one, because a reply may arrive after the
        // window has gone; then nothing is redrawn and no countdown starts.
        if (currentInstance?.GetComponent<GlintStorePanel>() is not { } shown)
            return;
        shown.SetPurchaseButtonState(true);
        RefreshBankUI();
    }

    public void PurchaseFailed(VWServerMessage? error) =>
        currentInstance?.GetComponent<GlintStorePanel>()?.SetPurchaseButtonState(true);

    public void PurchaseError() => SetPurchaseButtonState(true);

    /// <summary>Asks before buying what is left of every ware that can be bought now.</summary>
    public void OneClickPurchaseBtnClick()
    {
        var available = Activities.availableGlintStoreItems;
        var count = available.Sum(item => ReadInt(item.Remain));
        // Sums stock times price: 3 left at 20 and 1 left at 50 make 4 items for 110 Glint.
        _allPrice = available.Sum(item => ReadInt(item.Remain) * ReadInt(item.Price));
        AlertController.ShowOptionPanel(
            "晶币购买",
            string.Format(
                CultureInfo.InvariantCulture,
                "是否使用一键购买，本次购买共有 {0} 件商品共花费 {1} {2}?",
                count,
                _allPrice,
                "Glint".Translate()
            ),
            ConfirmSalePurchase,
            () => PurchaseFailed(null)
        );
    }

    public void ConfirmSalePurchase()
    {
        PaymentHelper.HandlePayment(
            _allPrice.ToGlintObject(),
            0,
            () =>
            {
                // Runs only if HandlePayment calls back. The wait panel opened here is closed by
                // SaleItemPurchaseComplete.
                UserManager.Instance.PurchaseAllCatalogForChina(0, new(SceneObject, SaleItemPurchaseComplete));
                AlertController.ShowWaitPanel("Please wait...".Translate());
            },
            null
        );
    }

    public void CancelSalePurchase() => PurchaseFailed(null);

    public void SaleItemPurchaseComplete(ServerPurchase? result)
    {
        // Three outcomes: an error from the request, an accepted reply that can be read as store
        // info, and anything else, which shows the reply's own message. The wait panel is closed
        // after all three.
        if (result?.error is { } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            PurchaseFailed(null);
        }
        else if (
            ActivityManager.IsAccepted(result?.message)
            && VWJsonObject.Create<GlintStoreInfo>(result!.message) is { } info
        )
        {
            ShipManager.Instance.GetCurrentResources(ResourcesUpdated);
            Activities.UpdateGlintStoreItemInfoData(info);
        }
        else
        {
            AlertController.ShowAlert("Oops".Translate(), ActivityReplies.MsgText(result?.message), isError: true);
            PurchaseFailed(null);
        }
        AlertController.HideWaitPanel();
    }

    /// <summary>
    /// Runs when the player's resources have arrived, so the balance drawn here already counts the
    /// purchase.
    /// </summary>
    public void ResourcesUpdated()
    {
        PurchaseCompleted(null);
        GameController.CurrentUIManager?.UpdateUI();
        RefreshBankButtons(false);
        RefreshBankUI();
    }

    /// <summary>Opens the phone store's page for managing subscriptions; a desktop has no such page to go to.</summary>
    public void SubscriptionDeepLink()
    {
        if (OperatingSystem.IsAndroid())
            UrlOpener.Open(Configuration.SubscriptionsLink);
    }

    public void ShowRewardStore() => GameController.CurrentUIManager?.OpenMenuPanel("TournamentRewardShopMenuPanel");

    /// <summary>
    /// Stock and prices arrive as text. Null or anything but a whole number counts as 0: "12" gives
    /// 12, while "12.5" and "1,200" give 0.
    /// </summary>
    private static int ReadInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
