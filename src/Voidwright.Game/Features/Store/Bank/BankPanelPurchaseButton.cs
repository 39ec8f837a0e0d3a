/*
 * Redraws a product card and answers its taps. UpdateUI turns the card to its front, settles the
 * amount, the sale flag and the offer, and only then draws the decorations and the frame, which
 * read that shared state. The info button swaps the front parts for a back face that each
 * decorated redraw makes anew. A single countdown routine writes the time left and asks the bank
 * for a refresh when it runs out. The Glint, gift and ribbon sums are static and read the live
 * sale from the settings.
 */
namespace Voidwright.Game;

/// <summary>
/// The bank's product button: the Glint it gives with its bonus, the offer's decorations, the value ribbon, the
/// countdown and the badge, a flip to the list of what a sale adds, and the tap that buys or shows the offer.
/// </summary>
public partial class BankPanelPurchaseButton : BankButtonGeneric
{
    /// <summary>Countdowns show only for offers that end within this many seconds (31 days).</summary>
    public const double LongestCountdown = 2_678_400;

    /// <summary>
    /// A bit in the offer's Flags: 6 &amp; 2 gives 2 and shows the badge, 5 &amp; 2 gives 0 and
    /// does not.
    /// </summary>
    private const int ShowBadgeFlag = 2;
    /// <summary>
    /// The time for each half of the turn, so a whole flip takes 0.5 s.
    /// </summary>
    private const float FlipSeconds = 0.25f;

    /// <summary>Skips the amount, title, bonus and badge of the redraw.</summary>
    public bool isSubscriptionButton;

    /// <summary>Runs no countdowns, and the detail window's button reads "Select".</summary>
    public bool isPostPurchaseVerification;

    /// <summary>Buys the product; given by whoever builds the button, and may be none.</summary>
    public Action<Product?, VWPromotionDesign?>? buttonAction;

    /// <summary>
    /// Raised when the live sale's item mask covers this product; the bonus, the ribbon, the
    /// decorations and the tap depend on it.
    /// </summary>
    protected bool _hasSale;
    /// <summary>
    /// True while the back is showing. It must follow the back's active state, since TurnToFront
    /// and the flip both decide by it.
    /// </summary>
    protected bool _showSaleInfo;
    /// <summary>
    /// Set from outside, or looked up by product id during the redraw when none was given.
    /// </summary>
    protected VWPromotionDesign? _promotionDesign;

    /// <summary>
    /// The back face and its behaviour sit on one object and are replaced together.
    /// </summary>
    private SceneObject? saleInfoView;
    private BankSaleInfoBehaviour? saleInfoBehaviour;
    /// <summary>
    /// The running countdown, or null when there is none; one at most, as all of them write the
    /// same label.
    /// </summary>
    private Routine? countdown;

    /// <summary>
    /// Read afresh at each use, so a change in the settings' live sale reaches running countdowns
    /// too.
    /// </summary>
    private static LiveOps Sale => SettingsManager.Instance.liveOps;

    private bool HasDecorations => _hasSale || _promotionDesign is not null;

    public VWPromotionDesign? GetPromotionDesign() => _promotionDesign;

    /// <summary>
    /// Only stores the offer; the card shows it at the next UpdateUI.
    /// </summary>
    public void SetPromotionDesign(VWPromotionDesign? promotion) => _promotionDesign = promotion;

    /// <summary>The whole redraw; the sprite frames the offer's reward cells when the offer has no frame of its own.</summary>
    public virtual void UpdateUI(SpriteDesign? promoCellSprite)
    {
        // The steps depend on their order. The card must be on its front before the back is
        // replaced, and the amount step finds the sale and the offer that the decorations read.
        // UpdateButtonUI comes last so that an offer's title replaces the pack's name.
        TurnToFront();
        UpdateText();
        if (!isSubscriptionButton)
            UpdateAmountAndBadge();
        UpdateSaleAndPromotionUI(promoCellSprite);
        UpdateButtonUI();
    }

    public virtual void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // A decorated product is shown in detail first, and that window's button then calls
        // buttonAction with the offer. A plain one buys at once, with neither product nor offer
        // passed on.
        if (HasDecorations)
            ShowPurchaseInfoPanel();
        else
            buttonAction?.Invoke(null, null);
    }

    /// <summary>
    /// Does nothing when there is no UI manager, the panel does not open or it lacks the component.
    /// </summary>
    public void ShowPurchaseInfoPanel() =>
        GameController
            .CurrentUIManager?.OpenMenuPanel("BankPurchaseInfoPanel")
            ?.GetComponent<BankPurchaseInfoPanel>()
            ?.InitializeInfo(this, productId, buttonAction, isPostPurchaseVerification, null, _promotionDesign);

    /// <summary>The Glint of a pack, with the VIP rank's bonus and a bonus sale's.</summary>
    public static (int Amount, int Bonus) GlintOf(string productId, bool hasSale)
    {
        // An id missing from the table gives an amount of 0, and so a bonus of 0.
        var amount = BankMenuPanel.glintPackAmountsDict.GetValueOrDefault(productId);
        var percent = PromotionManager.Instance.GetCurrentVipLevel()?.GlintBonusPercentage ?? 0;
        // In a bonus sale the argument is in percentage points and is added to the rank's, not
        // compounded with it.
        if (hasSale && Sale.SaleType == SaleType.Bonus)
            percent += Sale.SaleArgument;
        // Integer division drops the fraction: 500 Glint at 5 + 20 percent gives 125, while 50
        // Glint at 5 percent gives 2.
        return (amount, percent * amount / 100);
    }

    /// <summary>What a fleet-gift sale gives with this product: a formula's first reward, or the sale's items.</summary>
    public static VWResourceGroup? FleetGiftReward(string productId)
    {
        var sale = Sale;
        // With no formula, the sale's argument is the item's id and the quantity is the sale's
        // own.
        if (string.IsNullOrWhiteSpace(sale.SaleRewardString))
            return new(CurrencyType.Item, sale.SaleQuantity) { resourceId = sale.SaleArgument };
        // The product's rounded price takes the place of the variable in the formula, so a dearer
        // product can give a larger gift. Only the first parsed reward is used.
        var price = PurchaseMaskHelper.GetRoundedCostForProductId(productId);
        return SharedManager
            .ParseRewardStrings(
                SharedExpressionHelper.ReplaceFunction(sale.SaleRewardString, Constant.FleetGiftVariable, price)
            )
            .FirstOrDefault();
    }

    private void UpdateAmountAndBadge()
    {
        var cash = SpriteManager.GetSpriteByKey(UserManager.stationLogin ? "iconCash2" : "iconCash");
        bankMenuPurchaseAmountIcon.SetImageSprite(cash, nativeSize: true);
        bankMenuPurchaseAmountIcon2?.SetImageSprite(cash, nativeSize: true);
        // Each product maps to bits in the sale's mask: with a mask of 6, a product whose value is
        // 4 is on sale and one whose value is 1 is not.
        if (
            Configuration.ShouldShowGlintSale()
            && (Sale.SaleItemMask & PurchaseMaskHelper.ConvertProductIdToInt(productId)) != 0
        )
            _hasSale = true;

        // The match is case-sensitive; an id without this word shows no amount row and keeps the
        // title it has.
        if (productId.Contains("glint", StringComparison.Ordinal))
            ShowGlintAmount();
        else
            bankMenuPurchaseAmountPanel.SetActive(false);

        // Clearing first keeps badges from piling up over repeated redraws.
        SharedManager.DestroyAllChildObjects(vipBadgeContainer.Transform);
        // Finds the first valid offer whose key is exactly this product id. When none matches, the
        // offer stays null and only a sale can decorate the card.
        if (_promotionDesign is null)
            _promotionDesign = PromotionManager
                .Instance.GetAllValidPromotions()
                .Find(promotion => promotion.ProductKey == productId);
        else if ((_promotionDesign.Flags & ShowBadgeFlag) != 0)
            ShowVipBadge(_promotionDesign);
    }

    private void ShowGlintAmount()
    {
        // Uses the sale flag that the caller has just settled, so this must not run before it.
        var (amount, bonus) = GlintOf(productId, _hasSale);
        // A percentage too small to give one whole Glint counts as no bonus: 5 percent of 10 is 0.
        var hasBonus = bonus >= 1;
        bankMenuExtraPurchaseAmountText?.SetActive(hasBonus);
        bankMenuPurchaseAmountIcon2?.SetActive(hasBonus);
        // The plus sign belongs to the first label and the bonus to the second, so 500 with a
        // bonus of 125 reads "500 + 125".
        bankMenuPurchaseAmountText.Text = hasBonus
            ? string.Create(CultureInfo.InvariantCulture, $"{amount} <color=yellow>+</color>")
            : amount.ToString(CultureInfo.InvariantCulture);
        bankMenuExtraPurchaseAmountText?.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"<color=yellow>{bonus}</color>"
        );
        bankMenuPurchaseAmountPanel.SetActive(true);
        titleText?.Text = BankMenuPanel.glintPackNamesDict.GetValueOrDefault(productId, "").Translate();
    }

    private void ShowVipBadge(VWPromotionDesign promotion)
    {
        var badge = vipBadgeContainer.AddPart("GenericCenterObject", "VipBadge");
        badge.SetImageSprite(promotion.IconSprite, nativeSize: true);
        // The badge takes its own tap, which opens the offers menu instead of buying the product.
        badge.GetOrAddComponent<SensorBehaviour>().ClickCallback = OpenPromotion;
        badge.SetActive(true);
        vipBadgeContainer.SetActive(true);
    }

    private static void OpenPromotion() => GameController.CurrentUIManager?.OpenMenuPanel("PromoMenuPanel");

    protected void UpdateSaleAndPromotionUI(SpriteDesign? promoCellSprite)
    {
        var promotion = _promotionDesign;
        // A card without decorations may be one that had them before, so the marks of an earlier
        // redraw are switched off here. The ribbon update then hides the ribbon as well.
        if (!HasDecorations)
        {
            sparkle.SetActive(false);
            saleInfoButton.SetActive(false);
            saleProfile.SetActive(false);
            saleContent.ShowSaleReward(false, productId, false);
            UpdateBankRibbon();
            return;
        }

        promoContent.SetActive(promotion is not null);
        // Must come before the sale and offer rows are filled, as it also resets the face state
        // and shows the sparkle and the info button.
        ReplaceSaleInfoView();
        var saleLeft = Sale.SaleTimeRemaining;
        // No offer counts as 0 seconds left, which IsCounting refuses.
        var promotionLeft = promotion?.PromotionTimeRemaining ?? 0;
        // Without a sale, HasDecorations can only be true because of an offer, so the offer is not
        // null in this branch.
        if (!_hasSale)
        {
            promoContent.ShowPromotionReward(promoCellSprite, promotion, true, false, false, true);
            if (IsCounting(promotionLeft))
                StartPromotionTimer(promotion!);
        }
        else
        {
            saleContent.ShowSaleReward(true, productId, promotion is not null);
            if (promotion is not null)
                promoContent.ShowPromotionReward(promoCellSprite, promotion, true, false, false, true);
            // The offer's countdown goes before the sale's: with 3600 s left on the offer and 600
            // s on the sale, the card counts the 3600.
            if (promotion is not null && IsCounting(promotionLeft))
                StartPromotionTimer(promotion);
            else if (IsCounting(saleLeft))
                StartSaleTimer();
        }

        // Shown before the picture is chosen, because ShowSaleProfile hides it again when there is
        // none; the other order would undo that.
        saleProfile.SetActive(true);
        if (_hasSale)
            ShowSaleProfile(SharedManager.GetCurrentSaleSprite(true, productId));
        else
            PromotionManager.Instance.GetFirstRewardSpriteOfPromotion(promotion, true, ShowSaleProfile);
        UpdateBankRibbon();
    }

    /// <summary>
    /// A card left turned over comes back on its front before a redraw, so that the redraw's front and the new back that
    /// it makes hidden are again one face each.
    /// </summary>
    private void TurnToFront()
    {
        // Nothing to undo when the front is already showing.
        if (!_showSaleInfo)
            return;
        saleInfoView.OrNull()?.SetActive(false);
        saleContent.SetActive(true);
        foreach (var part in FrontParts)
            part?.SetActive(true);
        _showSaleInfo = false;
    }

    /// <summary>A redraw replaces the sale-info face and the sparkle of the one before.</summary>
    private void ReplaceSaleInfoView()
    {
        // The old back is destroyed first, or each redraw would leave another one under the card.
        saleInfoView.OrNull()?.Destroy();
        var view = Templates.Of<BankSaleInfoBehaviour>().Create<BankSaleInfoBehaviour>(Transform);
        view.SetActive(false);
        (saleInfoView, saleInfoBehaviour) = (view.SceneObject, view);
        // The back turns over through the same handler as the info button, which works out the
        // direction itself.
        view.turnBack = OnSaleInfoButtonClicked;
        // The back covers the whole card, outside the card's column.
        saleInfoView.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        saleInfoView.Transform.SetRectangle(Vector2.Zero, Vector2.One, Vector2.Half, Vector2.Zero, Vector2.Zero);
        sparkle.SetActive(true);
        saleInfoButton.SetActive(true);
        _showSaleInfo = false;
    }

    private void ShowSaleProfile(SpriteDesign? sprite)
    {
        // This also serves as a callback for the offer's picture, and the button may have been
        // destroyed by the time it is called.
        if (!this.Exists())
            return;
        // With no picture to show, the sale's reward row is withdrawn along with the frame.
        if (sprite is null)
        {
            saleProfile.SetActive(false);
            saleContent.ShowSaleReward(false, productId, false);
            return;
        }
        saleProfilePicture.SetImageSprite(sprite);
    }

    /// <summary>
    /// Zero and negative times are out, and so is anything above the limit; exactly 2,678,400 s
    /// still counts.
    /// </summary>
    private static bool IsCounting(double secondsLeft) => secondsLeft > 0 && secondsLeft <= LongestCountdown;

    public void UpdateBankRibbon()
    {
        // An undecorated card passes null, which gives a value of 0 and so no ribbon.
        var value = RibbonValue(HasDecorations ? productId : null, _hasSale, _promotionDesign);
        var worth = PurchaseMaskHelper.GetGlintValueForProductId(productId);
        // A product that holds no Glint of its own has nothing to be worth more than.
        var shown = FeatureManager.showIAPValueBadge && HasDecorations && worth > 0 && worth < value;
        bankRibbon.SetActive(shown);
        // The ratio is taken as a double to keep its fraction: 1250 over 500 reads "2.5x Value"
        // and 1000 over 500 reads "2x Value".
        if (shown)
            bankRibbonText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0:0.#}x Value".Translate(),
                (double)value / worth
            );
    }

    /// <summary>What the sale and the offer add to a product, in Glint.</summary>
    public static int RibbonValue(string? productId, bool hasSale, VWPromotionDesign? promotion)
    {
        if (productId is null)
            return 0;
        // Only these three sale types add value here; others count 0, as does a character or item
        // whose design is not found.
        var value = !hasSale
            ? 0
            : Sale.SaleType switch
            {
                SaleType.Character => CharacterManager.Instance.GetCharacterDesignByID(Sale.SaleArgument)?.GlintValue
                    ?? 0,
                SaleType.Bonus => 1,
                SaleType.Item => ItemManager.Instance.GetItemDesignByID(Sale.SaleArgument)?.FairPrice ?? 0,
                _ => 0,
            };
        // The rate is in ten-thousandths of the Glint amount, and points are turned back into
        // Glint by dividing by it: 50 points at a rate of 500 count as 50 * 10000 / 500 = 1000. A
        // rate of 0 is left out to avoid dividing by zero.
        var percentage = SettingsManager.Instance.settings.RewardPointPercentage;
        // A missing offer is treated as an empty list, leaving just the sale's value.
        foreach (var reward in promotion?.Rewards ?? [])
            value += reward.resourceType switch
            {
                CurrencyType.Glint => reward.quantity,
                CurrencyType.Item => (ItemManager.Instance.GetItemDesignByID(reward.resourceId)?.FairPrice ?? 0)
                    * reward.quantity,
                CurrencyType.Character => (
                    CharacterManager.Instance.GetCharacterDesignByID(reward.resourceId)?.GlintValue ?? 0
                ) * reward.quantity,
                CurrencyType.Points or CurrencyType.PurchasePoints when percentage != 0 => reward.quantity
                    * 10000
                    / percentage,
                _ => 0,
            };
        return value;
    }

    private void UpdateButtonUI()
    {
        var promotion = _promotionDesign;
        var subtitle = promotion?.SubTitle;
        subtitleFrame.SetActive(!string.IsNullOrWhiteSpace(subtitle));
        subtitleText.Text = subtitle ?? "";
        // Such an id takes its title, frame and picture from the offer; without an offer it falls
        // to the pack check below.
        if (productId.Contains("sale", StringComparison.Ordinal) && promotion is not null)
        {
            titleText?.Text = promotion.Title;
            background.ShowFrame(
                promotion.PromotionType switch
                {
                    PromotionType.DailyDealOffer => "NewBankWindow_Sale",
                    PromotionType.ValueOffer => "BankFrame_Offer2",
                    _ => "BankFrame_Pack2",
                }
            );
            bankMenuPurchaseIcon.SetImageSprite(promotion.PurchaseSprite ?? promotion.IconSprite);
        }
        else if (PurchaseMaskHelper.GetProductIdIndex(productId) is var index and >= 0 and < 5)
        {
            // Pack indexes 0 to 4 use pictures 1 to 5. An id outside that range keeps the frame
            // and picture it already has.
            background.ShowFrame("NewBankWindow1");
            bankMenuPurchaseIcon.SetImageSprite(
                SpriteManager.GetSpriteByKey(
                    string.Create(CultureInfo.InvariantCulture, $"inAppPurchaseGlint_{index + 1}")
                )
            );
        }
    }

    public void StartPromotionTimer(VWPromotionDesign promotion)
    {
        if (isPostPurchaseVerification)
            return;
        timerPanel.SetActive(true);
        // The function is asked again at every tick, so the text follows the offer's real time
        // left and does not drift.
        StartCountdown(() => promotion.PromotionTimeRemaining);
    }

    public void StartSaleTimer()
    {
        if (isPostPurchaseVerification)
            return;
        StartCountdown(() => Sale.SaleTimeRemaining);
    }

    public void StopTimer()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    private void StartCountdown(Func<double> secondsLeft)
    {
        // Stops the earlier routine first, or two would write to the same label in turn.
        StopTimer();
        countdown = RunRoutine(Countdown(secondsLeft));
    }

    private IEnumerator Countdown(Func<double> secondsLeft)
    {
        while (true)
        {
            // The cast drops the fraction, so 0.9 s left already counts as 0 and ends the
            // countdown.
            var left = (int)secondsLeft();
            timerText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} Left".Translate(),
                SharedManager.ConvertTimeToString(Math.Max(left, 0), TimeFormat.Suffix, showSeconds: true)
            );
            if (left <= 0)
            {
                // The routine does not redraw the card itself; it raises a shared flag for the
                // bank. The handle is cleared because the routine is ending and must not be
                // stopped later.
                BankMenuPanel.ShouldRefreshBankUI = true;
                countdown = null;
                yield break;
            }
            yield return Yielders.Get(1);
        }
    }

    /// <summary>Turns the button over to the list of what the sale and the offer add, or back.</summary>
    public void OnSaleInfoButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The scale is kept before shrinking so that the second half can return to it.
        var scale = Transform.LocalScale;
        // The width shrinks to 0, the faces change while the card has no width to show, and it
        // widens again.
        Tweens
            .LocalScale(Transform, scale with { X = 0 }, FlipSeconds)
            .Then(() =>
            {
                // The old state tells the new one: if the back was showing, the front parts come
                // on, otherwise they go off. It has to be read before ShowSaleInfoContent changes
                // the flag.
                var front = _showSaleInfo;
                if (HasDecorations)
                {
                    saleProfile.SetActive(front);
                    saleContent.SetActive(front);
                }
                foreach (var part in FrontParts)
                    part?.SetActive(front);
                ShowSaleInfoContent();
                Tweens.LocalScale(Transform, scale, FlipSeconds);
            });
    }

    public void ShowSaleInfoContent()
    {
        // A plain card has nothing to list, and a back that was never made or is already destroyed
        // cannot be shown.
        if (!HasDecorations || saleInfoView is null || !saleInfoView.Exists())
            return;
        // Toggles by the back's real active state and sets the flag to match. The list is filled
        // only on showing, so it reflects the sale and offer of that moment.
        if (!saleInfoView.IsActiveSelf)
        {
            saleInfoView.SetActive(true);
            _showSaleInfo = true;
            saleInfoBehaviour?.UpdateSaleRewardsInfo(productId, _hasSale, _promotionDesign);
        }
        else
        {
            saleInfoView.SetActive(false);
            _showSaleInfo = false;
        }
    }

    // The title sits straight on the card, so it is its own frame: hiding its parent would hide the whole card.
    private IEnumerable<SceneObject?> FrontParts =>
        [
            titleText?.SceneObject,
            bankMenuPurchaseAmountText.Transform.Parent?.SceneObject,
            bankMenuPurchaseIcon.SceneObject,
            priceText?.SceneObject,
        ];

    /// <summary>
    /// The countdown writes to the card's label, so it must not outlive the card.
    /// </summary>
    protected override void OnDestroyed() => StopTimer();
}
