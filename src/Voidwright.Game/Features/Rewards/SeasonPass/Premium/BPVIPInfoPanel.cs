/*
 * Sells the season's premium pass and tells the window's opener how it went. ShowMenu fills in the
 * dates, the price and the button's state; PurchaseButtonClicked then starts a test purchase or a
 * payment through the channel SDK. The channel answers to PurchaseButtonSetActive on this
 * instance, while the static hooks find the live window through currentInstance. On success both
 * ways call purchaseAction, show the alert and close the window, in that order.
 */
namespace Voidwright.Game;

/// <summary>The premium pass of the season: its dates, the days left, its price or "Purchased", and its purchase.</summary>
public sealed partial class BPVIPInfoPanel : MenuPanel
{
    public const string ProductKey = "seasonpass";

    /// <summary>The panel that the static hooks act on.</summary>
    public static SceneObject? currentInstance;

    /// <summary>Told true when the pass was bought; set by the opener.</summary>
    public Action<bool>? purchaseAction;

    public SeasonDesign? activeSeason;
    public readonly string prodID = ProductKey;

    static BPVIPInfoPanel() => Runtime.Resetting += () => currentInstance = null;

    public override void ShowMenu()
    {
        base.ShowMenu();
        activeSeason = SeasonManager.Instance.CurrentActiveSeasonDesign;
        var pitch = "Get this season's Premium Pass and unlock the exclusive rewards!".Translate();
        if (activeSeason is { } season)
        {
            var dates = string.Create(
                CultureInfo.InvariantCulture,
                $"{season.FromDate:dd/MM/yyyy} - {season.EndDate:dd/MM/yyyy}"
            );
            descriptionText.Text = $"<color=white>{pitch}\n{"This season's duration:".Translate()}</color> {dates}";
            // Days is the whole-day part of the span, cut toward zero: 2 days and 23 hours show as
            // 2, and less than 24 hours as 0.
            var days = (season.EndDate - SharedManager.CurrentTime()).Days;
            seasonTimeLeftText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} {1} {2}",
                "Season Time Left:".Translate(),
                days,
                "Days".Translate()
            );
        }
        else
        {
            descriptionText.Text = pitch;
            seasonTimeLeftText.Text = "";
        }
        purchaseButton.productId = prodID;
        // A holder of the pass sees a disabled button with "Purchased" in place of the price.
        if (CardLooks.IsVip)
        {
            SetPurchaseButtonState(false);
            purchaseButtonText.Text = "Purchased".Translate();
        }
        else
        {
            // The price is divided by 100 for display, so 1250 shows as 12.5, with the decimal
            // sign of the player's culture. A key without a design shows 0.
            var price = ProductKeyManager.Instance.GetProductKeyDesignByKEY(prodID)?.Price ?? 0;
            purchaseButtonText.Text = $"￥{(price / 100m).ToString(CultureInfo.CurrentCulture)}";
            // The button's own price goes over this one, in the store's test mode "FREE": as it is when the button
            // starts, so each time the panel is filled again.
            purchaseButton.ShowPrice();
            SetPurchaseButtonState(true);
        }
        UpdateRewardContainer();
    }

    public void UpdateRewardContainer()
    {
        // Reads activeSeason, so ShowMenu must set that first. No season counts as no gift, and
        // the paragraph is shown.
        var gift = activeSeason?.FreeGift is not null;
        FreeGiftUI.SetActive(gift);
        NonFreeGiftUI.SetActive(!gift);
    }

    public void PurchaseButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The test flag is looked at first, so it wins over a real payment even where isChinaBuild
        // is set.
        if (SettingsManager.Instance.settings.IsFlagEnabled(SettingFlags.AllowTestPaymentInDevelopment))
        {
            SetPurchaseButtonState(false);
            TestManager.Instance.InitiateTestPurchase(prodID, 0);
            return;
        }
        if (!Configuration.isChinaBuild)
            return;
        // Stays off while the payment is pending, so that a second click can't start another; the
        // channel's answer or one of the failure hooks turns it on again.
        SetPurchaseButtonState(false);
        var product = ProductManager.Instance.GetProductDesignByKEY(prodID)?.ProductDesignId ?? 0;
        var amount = ProductKeyManager.Instance.GetProductKeyDesignByKEY(prodID)?.Price ?? 0;
        var channel = BaseChannelSDK.Instance;
        // The amount goes out undivided, unlike the price on the button: 1250 is sent as 1250.
        channel.Purchase(
            "0",
            product.ToString(CultureInfo.InvariantCulture),
            amount,
            prodID,
            string.Create(CultureInfo.InvariantCulture, $"{channel.GetUserID()}|0|{product}"),
            PurchaseButtonSetActive
        );
    }

    public void SetPurchaseButtonState(bool state) => purchaseButtonControl.Interactable = state;

    public void PurchaseButtonSetActive(bool success)
    {
        // The answer can come after the window has been destroyed, when there is no button left to
        // enable.
        if (!this.Exists())
            return;
        SetPurchaseButtonState(true);
        purchaseAction?.Invoke(success);
        if (success)
            ShowBought();
        HandleClose();
    }

    /// <summary>
    /// Does nothing when no window is live.
    /// </summary>
    public static void PurchaseFailed(VWServerMessage? error = null) =>
        currentInstance.OrNull()?.GetComponent<BPVIPInfoPanel>()?.SetPurchaseButtonState(true);

    public static void PurchaseCompleted(object? product) => CompleteLivePanel();

    public static void TestPurchaseCompleted(string productId, VWResourceGroup? reward) => CompleteLivePanel();

    public void PurchaseError(object? product) => SetPurchaseButtonState(true);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The first live window keeps the registration, so a second one doesn't take over the
        // static hooks. OnDestroyed matches this by clearing only its own entry.
        if (!currentInstance.Exists())
            currentInstance = SceneObject;
    }

    protected override void OnDestroyed()
    {
        // OrNull covers an SDK object that is already gone when the window is torn down.
        BaseChannelSDK.Instance.OrNull()?.CancelPayCallBack();
        if (currentInstance == SceneObject)
            currentInstance = null;
    }

    /// <summary>
    /// Takes the same success steps as PurchaseButtonSetActive, for results that arrive through a
    /// static hook. With no live window it returns early, and neither the callback nor the alert
    /// happens.
    /// </summary>
    private static void CompleteLivePanel()
    {
        if (currentInstance.OrNull()?.GetComponent<BPVIPInfoPanel>() is not { } panel)
            return;
        panel.purchaseAction?.Invoke(true);
        ShowBought();
        panel.HandleClose();
    }

    private static void ShowBought() =>
        AlertController.ShowAlert(
            LocalizationManager.GetLocalizedText("Purchase Successful"),
            "You have successfully purchased a Premium Pass!".Translate()
        );
}
