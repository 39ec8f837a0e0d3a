/*
 * Fills the offer window, runs its countdown and guards it during a payment. InitializeInfo stores
 * the product and the purchase callback, then adds the cells for the offer or pack, followed by
 * the cell of a running sale. The buy key locks the window before starting the purchase, and both
 * ways of closing are refused until PurchaseButtonUnlock. A countdown that reaches zero closes the
 * window, unless that lock holds.
 */
namespace Voidwright.Game;

/// <summary>
/// An offer in detail: what the purchase gives, the offer's countdown, and the button that buys it. While a payment
/// runs it cannot be closed; the end of every payment releases and closes it.
/// </summary>
public partial class BankPurchaseInfoPanel
{
    /// <summary>
    /// Holds the product and offer given to InitializeInfo, so the buy key needs no arguments; null
    /// when the caller gave no purchase action.
    /// </summary>
    private Action? purchaseCallback;
    private string productId = "";
    private BankPanelPurchaseButton? bankPurchaseButton;
    /// <summary>
    /// True from the tap on the buy key until the unlock; CloseMenu and HandleClose do nothing
    /// meanwhile.
    /// </summary>
    private bool stopClose;
    private bool isPostPurchaseVerification;
    private Routine? countdown;

    private static LiveOps Sale => SettingsManager.Instance.liveOps;

    public void InitializeInfo(
        BankPanelPurchaseButton bankButtonRef,
        string packId,
        Action<Product?, VWPromotionDesign?>? purchase,
        bool postPurchaseVerification,
        Product? product,
        VWPromotionDesign? promotionDesign
    )
    {
        (isPostPurchaseVerification, productId, bankPurchaseButton) = (postPurchaseVerification, packId, bankButtonRef);
        purchaseCallback = purchase is null ? null : () => purchase(product, promotionDesign);
        purchaseButtonText.Text = postPurchaseVerification ? "Select".Translate() : bankButtonRef.priceText?.Text ?? "";
        // Cells are only ever appended below, so those of an earlier offer must go first.
        SharedManager.DestroyAllChildObjects(rewardsPanel);

        if (packId.Contains("sale", StringComparison.Ordinal) && promotionDesign is not null)
            ShowPromotion(promotionDesign);
        else
            ShowGlintPack(packId, promotionDesign);
        // Runs after the product's own rewards, which puts the sale's cell at the end of the list.
        CreateLiveOpsRewardObjects();
        // Both branches above have set the description by now; a blank one is hidden so that it
        // leaves no empty line.
        descriptionText.SetActive(!string.IsNullOrWhiteSpace(descriptionText.Text));

        // The offer's time goes before the sale's, and the return keeps the sale's countdown from
        // replacing it. An offer that has ended or runs beyond the limit fails the pattern.
        if (promotionDesign is { PromotionTimeRemaining: > 0 and <= BankPanelPurchaseButton.LongestCountdown })
        {
            purchaseTimeText.SetActive(true);
            StartPromotionTimer(promotionDesign);
            return;
        }
        purchaseTimeText.SetActive(false);
        if (HasSaleOn(packId) && Sale.SaleTimeRemaining is > 0 and <= BankPanelPurchaseButton.LongestCountdown)
            StartSaleTimer();
    }

    public void PurchaseButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The lock comes before the purchase starts, since a payment that ends at once would
        // unlock the window during the call, and locking afterwards would leave it shut.
        stopClose = true;
        group.Interactable = false;
        currentInstance.OrNull()?.purchaseCallback?.Invoke();
    }

    public void PurchaseButtonUnlock()
    {
        // Must run before HandleClose when a payment ends, or the close would be refused.
        stopClose = false;
        group.Interactable = true;
    }

    public override void CloseMenu()
    {
        if (!stopClose)
            base.CloseMenu();
    }

    public override void HandleClose()
    {
        if (!stopClose)
            base.HandleClose();
    }

    public void StartPromotionTimer(VWPromotionDesign promotion) =>
        StartCountdown(() => promotion.PromotionTimeRemaining);

    public void StartSaleTimer() => StartCountdown(() => Sale.SaleTimeRemaining);

    public void StopTimer()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    /// <summary>The cell of what today's sale adds to this product.</summary>
    public void CreateLiveOpsRewardObjects()
    {
        if (!HasSaleOn(productId))
            return;
        var sale = Sale;
        var fleetGift = sale.SaleType == SaleType.FleetGift;
        // The sale type decides the kind of cell, with the sale's argument as its id and the
        // sale's quantity as its count.
        var reward = new VWResourceGroup(
            sale.SaleType switch
            {
                SaleType.Character => CurrencyType.Character,
                SaleType.Bonus => CurrencyType.Glint,
                SaleType.Room => CurrencyType.Room,
                SaleType.Item or SaleType.FleetGift => CurrencyType.Item,
                _ => CurrencyType.Unknown,
            },
            sale.SaleQuantity
        )
        {
            resourceId = sale.SaleArgument,
        };
        // A sale type without a kind of its own above gets no cell.
        if (reward.resourceType == CurrencyType.Unknown)
            return;
        // For a fleet gift with a formula, the parsed gift replaces both id and quantity; without
        // one, the sale's own values stay.
        if (
            fleetGift
            && !string.IsNullOrWhiteSpace(sale.SaleRewardString)
            && BankPanelPurchaseButton.FleetGiftReward(productId) is { } gift
        )
            (reward.resourceId, reward.quantity) = (gift.resourceId, gift.quantity);
        AddReward(reward, fleetGift);
    }

    /// <summary>
    /// The same test as on the card: sales must be enabled and the product's bits must overlap the
    /// sale's mask.
    /// </summary>
    private static bool HasSaleOn(string productId) =>
        Configuration.ShouldShowGlintSale()
        && (Sale.SaleItemMask & PurchaseMaskHelper.ConvertProductIdToInt(productId)) != 0;

    private void ShowPromotion(VWPromotionDesign promotion)
    {
        titleText.Text = promotion.Title;
        subtitleFrame.SetActive(!string.IsNullOrWhiteSpace(promotion.SubTitle));
        subtitleText.Text = promotion.SubTitle;
        descriptionText.Text = promotion.Description;
        var (frameSprite, buttonSprite) = promotion.PromotionType switch
        {
            PromotionType.ValueOffer => ("BankFrame_Offer2", "OfferBuyButton"),
            PromotionType.DailyDealOffer => ("NewBankWindow_Sale", "SpecialMissionDialogBox"),
            _ => ("BankFrame_Pack2", "SpecialBuyButton"),
        };
        ShowFrames(frameSprite, buttonSprite);
        foreach (var reward in promotion.Rewards)
            AddReward(reward);
    }

    private void ShowGlintPack(string packId, VWPromotionDesign? promotion)
    {
        // A pack without a name in the table shows its id as the title.
        titleText.Text = BankMenuPanel.glintPackNamesDict.GetValueOrDefault(packId, packId).Translate();
        subtitleFrame.SetActive(false);
        descriptionText.Text = promotion?.Description ?? "";
        ShowFrames("NewBankWindow1", "GlintBuyButton");
        var amount = BankMenuPanel.glintPackAmountsDict.GetValueOrDefault(packId);
        AddReward(new(CurrencyType.Glint, amount));
        // The rate is in ten-thousandths: 1000 Glint at 500 gives 50 points, the fraction dropped.
        // The product is taken as a long because it can pass the int range before the division, as
        // 100,000 * 50,000 does.
        AddReward(
            new(
                CurrencyType.Points,
                (int)((long)amount * SettingsManager.Instance.settings.RewardPointPercentage / 10000)
            )
        );
    }

    private void ShowFrames(string frameSprite, string buttonSprite)
    {
        frame.ShowFrame(frameSprite);
        purchaseButton.GetComponent<Image>()?.ShowFrame(buttonSprite);
    }

    private void AddReward(VWResourceGroup reward, bool fleetGift = false)
    {
        var cell = rewardTemplate.Create<BankPurchaseInfoReward>(rewardsPanel);
        cell.SetReward(reward, fleetGift);
    }

    private void StartCountdown(Func<double> secondsLeft)
    {
        // Choosing a product for verification shows no time and must not close by itself, so no
        // routine starts.
        if (isPostPurchaseVerification)
        {
            purchaseTimeText.SetActive(false);
            return;
        }
        StopTimer();
        countdown = RunRoutine(Countdown(secondsLeft));
    }

    private IEnumerator Countdown(Func<double> secondsLeft)
    {
        while (true)
        {
            // Asked anew at each tick; a fraction below one second counts as 0.
            var left = (int)secondsLeft();
            purchaseTimeText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} Left".Translate(),
                SharedManager.ConvertTimeToString(Math.Max(left, 0), TimeFormat.Suffix, showSeconds: true)
            );
            if (left <= 0)
            {
                // Cleared before closing, so that if the close destroys the window, StopTimer does
                // not try to stop the routine that is still running.
                countdown = null;
                CloseMenu();
                yield break;
            }
            yield return Yielders.Get(1);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The latest window created becomes the one that the end of a payment releases.
        currentInstance = this;
    }

    protected override void OnDestroyed()
    {
        StopTimer();
        purchaseCallback = null;
        // Clears the reference only if it is still this window, since a newer one may have taken
        // its place.
        if (currentInstance == this)
            currentInstance = null;
    }
}
