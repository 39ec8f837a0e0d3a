/*
 * Runs the open bank. OnCreated registers the first panel as currentInstance and takes the user,
 * which every later step relies on; ShowMenu then draws it, and UpdateMenu redraws it whenever a
 * purchase hook has raised ShouldRefreshBankUI. Each redraw goes through UpdateBankMenu, which
 * builds missing buttons, updates existing ones and shows or hides the blocks.
 * InitializeBankButton ties a button to the channel's or the test purchase, and both shut the list
 * while the payment runs.
 */
namespace Voidwright.Game;

/// <summary>
/// The bank: the Glint balance, the five packs, the daily sales, value offers and special offers, the membership,
/// the day's sale, the VIP rank and the reward store. It decides how a purchase is paid and gives each button its action.
/// </summary>
public partial class BankMenuPanel
{
    private const string Membership = "monthlymembership";
    private const string LiveOpsRefreshKey = "LiveOpsRefresh";
    private const string SplashPanel = "ChinaPromoMenuPanel";
    /// <summary>
    /// A bit of a promotion's Flags: one valid promotion carrying it is enough for ShowMenu to
    /// consider the splash panel.
    /// </summary>
    private const int SplashFlag = 1;
    /// <summary>
    /// Tested together with the next bit, as 8 | 16 = 24: a promotion with either one is left out
    /// once the user has activated it. Flags of 9 give 9 &amp; 24 = 8, so the rule applies; flags
    /// of 1 give 0, so it does not.
    /// </summary>
    private const int SinglePurchaseFlag = 8;
    private const int SinglePurchasePerDayFlag = 16;
    /// <summary>
    /// The Glint packs take entries 0 to 4 of PurchaseMaskHelper.ProductIdArray and the promotions'
    /// packs entries 5 to 12, so that array needs at least 13 entries.
    /// </summary>
    private const int GlintPackCount = 5;
    private const int LastPackIndex = 12;

    /// <summary>
    /// Set in OnCreated, and only for the panel that registers itself; a second panel must not
    /// reach the refresh methods.
    /// </summary>
    private VWUser user = null!;
    private bool promotionPacksInitialized;
    /// <summary>
    /// Empty until the first refresh, which is how RefreshBankButtons knows that the packs must
    /// still be made.
    /// </summary>
    private BankPanelPurchaseButton[] bankMenuPurchaseButtons = [];
    private readonly List<BankPanelPurchaseButton> bankMenuSalePurchaseButtons = [];
    private readonly List<BankPanelPurchaseButton> bankMenuValueOffersPurchaseButtons = [];
    private readonly List<BankPanelPurchaseButton> bankMenuSpecialPurchaseButtons = [];
    private BankButtonSubscription? bankMenuSubscriptionButtonDynamic;

    private static bool IsRegistered(BankMenuPanel panel) => currentInstance == panel;

    public override void ShowMenu()
    {
        // A panel created while another bank existed skipped its set-up in OnCreated and has no
        // user, so it removes itself instead of drawing.
        if (!IsRegistered(this))
        {
            SceneObject.Destroy();
            return;
        }
        // Passing false keeps the promotion cache, and also any promotion buttons already built.
        UpdateBankMenu(false);
        base.ShowMenu();
        if (
            !UserManager.stationLogin
            && PromotionManager.Instance.GetAllValidPromotions().Any(promotion => (promotion.Flags & SplashFlag) != 0)
            && Templates.Find($"ChinaResources/{SplashPanel}") is not null
        )
            MenuPanelController.OpenChinaMenuPanel(
                SplashPanel,
                GameController.CurrentSceneController?.GetMenuPanel().Transform
            );
        if (!SettingsManager.Instance.settings.IsDebug)
            SubscriptionStatusCheck();
    }

    /// <summary>
    /// Looks at the flag on each update, so several requests raised between two updates cost a
    /// single rebuild. An unregistered panel leaves the flag up for the bank that is registered.
    /// </summary>
    public override void UpdateMenu()
    {
        base.UpdateMenu();
        if (!ShouldRefreshBankUI || !IsRegistered(this))
            return;
        // Lowered before the rebuild, so that a request raised while rebuilding is kept for the
        // next update.
        ShouldRefreshBankUI = false;
        UpdateBankMenu(true);
    }

    /// <summary>
    /// RefreshBankButtons has to come before RefreshSubscriptionButton: it creates the membership
    /// button, and it switches on the membership block that a station login then switches off
    /// again.
    /// </summary>
    public void UpdateBankMenu(bool resetPromotions)
    {
        bankMenuBalanceText.Text = UserManager.Glint.ToString(CultureInfo.InvariantCulture);
        RefreshBankButtons(resetPromotions);
        RefreshSubscriptionButton();
        RefreshBankUI();
        SetUpVipButton();
    }

    public void RefreshBankButtons(bool resetPromotionPacks)
    {
        if (bankMenuSubscriptionButtonDynamic is null)
            MakeSubscriptionButton();

        // Test mode wins over the China build, and IAPP is what remains when neither applies.
        var mode =
            BankButtonGeneric.IsTestMode ? BankPurchaseButtonType.TEST
            : Configuration.isChinaBuild ? BankPurchaseButtonType.CHINA
            : BankPurchaseButtonType.IAPP;
        if (mode == BankPurchaseButtonType.IAPP)
            background.ShowFrame("buttonCategoryItem");
        bankMenuSubscriptionContainer.SetActive(!Configuration.udpIAPBuild && mode != BankPurchaseButtonType.TEST);
        var template = mode == BankPurchaseButtonType.TEST ? bankPurchaseButtonIApp : bankPurchaseButtonChina;

        // The packs are made once and kept; later refreshes only redraw them in the loop below.
        if (bankMenuPurchaseButtons.Length == 0)
        {
            bankMenuPurchaseButtons = new BankPanelPurchaseButton[GlintPackCount];
            for (var k = 0; k < GlintPackCount; k++)
            {
                var button = template.Create<BankPanelPurchaseButton>(bankMenuPurchaseContainer.mainPanel);
                // Packs take positions 1 to 5, leaving position 0 of the block to whatever stands
                // first there.
                button.Transform.SiblingIndex = k + 1;
                button.SceneObject.Name = PurchaseMaskHelper.ProductIdArray[k];
                InitializeBankButton(button, mode, PurchaseMaskHelper.ProductIdArray[k]);
                bankMenuPurchaseButtons[k] = button;
            }
        }
        foreach (var button in bankMenuPurchaseButtons)
            button.UpdateUI(SpriteManager.GetSpriteByKey("BankPromoItemBox"));

        // Promotion buttons are rebuilt only the first time or on a reset; otherwise the existing
        // ones are just redrawn by ShowBlock.
        if (resetPromotionPacks || !promotionPacksInitialized)
            BuildPromotionButtons(template, mode, resetPromotionPacks);

        ShowBlock(bankMenuSaleContainer, bankMenuSalePurchaseButtons, "BankItemFrame_Daily");
        ShowBlock(bankMenuValueOffersContainer, bankMenuValueOffersPurchaseButtons, "BankItemFrame_Offer");
        ShowBlock(bankMenuSpecialContainer, bankMenuSpecialPurchaseButtons, "2019SummerBankPromo_ItemBox");
    }

    /// <summary>
    /// The product id is fixed when this is called, while the promotion is handed over by the
    /// button when its action runs. An IAPP button gets no action here.
    /// </summary>
    public void InitializeBankButton(BankPanelPurchaseButton btn, BankPurchaseButtonType type, string prodId)
    {
        btn.productId = prodId;
        btn.buttonAction = type switch
        {
            BankPurchaseButtonType.CHINA => (_, promotion) => ChannelPurchase(prodId, promotion),
            BankPurchaseButtonType.TEST => (_, promotion) => TestPurchase(prodId, promotion),
            _ => null,
        };
    }

    /// <summary>
    /// Needs the button made by RefreshBankButtons and does nothing to it if there is none. A
    /// station login hides the whole membership block.
    /// </summary>
    public void RefreshSubscriptionButton()
    {
        if (UserManager.stationLogin)
        {
            bankMenuSubscriptionContainer.SetActive(false);
            return;
        }
        if (bankMenuSubscriptionButtonDynamic is not { } button)
            return;
        // An expiry equal to the current time still counts as subscribed.
        var subscribed = user.VipExpiryDate >= SharedManager.CurrentTime();
        button.button.Interactable = !subscribed;
        button.image.IsRaycastTarget = !subscribed;
        if (!subscribed)
        {
            bankMenuSubscriptionContainer.Transform.SiblingIndex = 0;
            button.descriptionText?.Text = "";
            button.bankMenuSubscriptionCrossoutLine.SetActive(false);
            return;
        }
        // A subscriber cannot buy again, so the button stays greyed out and untappable while the
        // Glint block moves to the end of the list.
        bankMenuPurchaseContainer.Transform.SetAsLastSibling();
        button.descriptionText?.Text = "Subscribed".Translate();
        button.descriptionText?.Color = new(0.5f, 0.5f, 0.5f, 1);
        button.bankMenuSubscriptionCrossoutLine.SetActive(FeatureManager.showSubscriptionCrossout);
    }

    /// <summary>
    /// Redraws the parts that do not depend on the product buttons, which lets LiveOpsDownloaded
    /// call it alone when new sale data arrives.
    /// </summary>
    public void RefreshBankUI()
    {
        // One point of either kind is enough, but alliance users do not see the store button
        // however many they have.
        var hasPoints = user.PurchaseRewardPoints >= 1 || user.TournamentRewardPoints >= 1;
        rewardStoreButton.SetActive(user.UserType != UserType.UserTypeAlliance && hasPoints);
        rewardStoreButtonText.Text = user.Points.ToString(CultureInfo.InvariantCulture);
        var liveOps = SettingsManager.Instance.liveOps;
        // The cast drops fractions of a second, so a sale with 0.9 seconds left counts as 0 and is
        // already over.
        var onSale =
            Configuration.ShouldShowGlintSale()
            && liveOps.SaleType != SaleType.None
            && (int)(liveOps.SaleEndDate - SharedManager.CurrentTime()).TotalSeconds > 0;
        bankMenuSalePanel.SetActive(onSale);
        if (onSale)
            salePanel.SetUpSale();
        SetUpVipButton();
    }

    /// <summary>
    /// Without a current VIP level the button is hidden and its old icon and title are left as they
    /// were.
    /// </summary>
    public void SetUpVipButton()
    {
        var level = PromotionManager.Instance.GetCurrentVipLevel();
        vipButton.SetActive(level is not null);
        if (level is null)
            return;
        vipIcon.SetImageSprite(level.IconSprite, nativeSize: true);
        vipNameText.Text = level.Title;
    }

    /// <summary>Opens the purchase list to taps, or shuts it while a purchase runs.</summary>
    public void SetPurchaseButtonState(bool state) =>
        (bankMenuPurchasesList.Interactable, bankMenuPurchasesList.BlocksRaycasts) = (state, state);

    /// <summary>
    /// Shuts the list so that no second purchase starts; PurchaseCompleted or
    /// PurchaseButtonSetActive opens it again.
    /// </summary>
    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    /// <summary>The channel's answer to a purchase: whatever it is, the list opens again.</summary>
    public void PurchaseButtonSetActive(bool _) => SetPurchaseButtonState(true);

    /// <summary>After the player confirms the membership from a victory: the button then buys it.</summary>
    public static void ActiveManualIAPButton(string productId, BankButtonGeneric btn)
    {
        if (productId == Membership && !BankButtonGeneric.IsTestMode)
            btn.productId = productId;
    }

    /// <summary>
    /// A failed download is requested again with this same method as its callback, so the display
    /// changes only after a success.
    /// </summary>
    public void LiveOpsDownloaded(string message, bool success, ErrorCode errorCode, string source)
    {
        if (!success)
        {
            SettingsManager.Instance.DownloadLiveOps(new(SceneObject, LiveOpsDownloaded));
            return;
        }
        // The answer arrives later, when the panel may already be destroyed, hence the check that
        // it still exists.
        if (this.Exists() && SettingsManager.Instance.liveOpsDownloaded)
            RefreshBankUI();
    }

    public void ShowRewardStore()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        GameController.CurrentUIManager?.OpenMenuPanel("TournamentRewardShopMenuPanel");
    }

    public void VipButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (MenuPanelController.CreateMenuPanel("VipInfoPopupPanel", MenuRoot)?.GetComponent<MenuPanel>() is { } popup)
        {
            popup.SetActive(true);
            popup.ShowMenu();
        }
    }

    /// <summary>
    /// Hands SetPurchaseButtonState to the window, so that its join button can shut and open the
    /// bank's list. Nothing opens if the window cannot be created or lacks its component.
    /// </summary>
    public void ShowSubscriptionInfoPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (
            MenuPanelController
                .CreateMenuPanel("SubscriptionInfoPanel", MenuRoot)
                ?.GetComponent<SubscriptionInfoPanel>()
            is not { } panel
        )
            return;
        panel.InitJoinButton(SetPurchaseButtonState);
        panel.SetActive(true);
        panel.ShowMenu();
    }

    /// <summary>
    /// The grace period is tested first, so a subscription with both states set is shown in yellow.
    /// With neither set there is no alert.
    /// </summary>
    public void SubscriptionStatusCheck()
    {
        var colour =
            user.SubscriptionOnGracePeriod ? "yellow"
            : user.SubscriptionOnHold ? "red"
            : null;
        if (colour is null)
            return;
        AlertController.ShowAlert(
            $"<color={colour}>{"Subscription Issue".Translate()}</color>",
            "There is a problem with your subscription. Please go to the subscription settings in the app store to fix your payment method.".Translate(),
            closeAction: SubscriptionDeepLink
        );
    }

    /// <summary>
    /// Opens the phone store's page for managing subscriptions in the browser. Only Android has such a store; on a
    /// desktop there is no page for the player to go to, so closing the alert leaves it at that.
    /// </summary>
    public void SubscriptionDeepLink()
    {
        if (OperatingSystem.IsAndroid())
            UrlOpener.Open(Configuration.SubscriptionsLink);
    }

    /// <summary>
    /// Null when there is no current scene controller, so callers must pass it on as a possibly
    /// missing parent.
    /// </summary>
    private static Transform? MenuRoot => GameController.CurrentSceneController?.GetMenuPanel().Transform;

    /// <summary>
    /// Runs once per panel, as RefreshBankButtons calls it only while the field is null. Setting
    /// clicked here is what makes a tap open the membership's window.
    /// </summary>
    private void MakeSubscriptionButton()
    {
        var button = Templates
            .Of<BankButtonSubscription>()
            .Create<BankButtonSubscription>(bankMenuSubscriptionContainer.mainPanel);
        button.productId = Membership;
        button.priceText?.Text = Configuration.isChinaBuild ? BankButtonGeneric.ChinaPriceText(Membership) : "$3.99";
        button.clicked = ShowSubscriptionInfoPanel;
        bankMenuSubscriptionButtonDynamic = button;
    }

    /// <summary>
    /// Rebuilds the three offer blocks from nothing. It must run after the Glint packs exist, since
    /// their number is the index at which the search through the pack ids begins.
    /// </summary>
    private void BuildPromotionButtons(Template template, BankPurchaseButtonType mode, bool reset)
    {
        foreach (
            var block in (BankPanelPurchaseContainer[])
                [bankMenuSaleContainer, bankMenuSpecialContainer, bankMenuValueOffersContainer]
        )
            SharedManager.DestroyAllChildObjects(block.mainPanel);
        // Emptied along with the blocks, or the lists would keep destroyed buttons and ShowBlock
        // would go on updating them.
        bankMenuSalePurchaseButtons.Clear();
        bankMenuValueOffersPurchaseButtons.Clear();
        bankMenuSpecialPurchaseButtons.Clear();
        // The cache has to be reset before the promotions are read, or this rebuild could show the
        // old ones.
        if (reset)
            PromotionManager.Instance.ResetPromotionCache();

        var valid = PromotionManager.Instance.GetAllValidPromotions();
        // With five Glint packs this goes through indices 5 to 12, so within a block the buttons
        // follow the order of the pack ids.
        for (var i = bankMenuPurchaseButtons.Length; i <= LastPackIndex; i++)
        {
            var packId = PurchaseMaskHelper.ProductIdArray[i];
            // A station login is offered only packs with "glint" in their id, matched in lower
            // case.
            if (UserManager.stationLogin && !packId.Contains("glint", StringComparison.Ordinal))
                continue;
            AddPromotionButtons(PromotionType.DailyDealOffer, bankMenuSaleContainer, bankMenuSalePurchaseButtons);
            AddPromotionButtons(
                PromotionType.ValueOffer,
                bankMenuValueOffersContainer,
                bankMenuValueOffersPurchaseButtons
            );
            AddPromotionButtons(PromotionType.Offer, bankMenuSpecialContainer, bankMenuSpecialPurchaseButtons);

            void AddPromotionButtons(
                PromotionType type,
                BankPanelPurchaseContainer block,
                List<BankPanelPurchaseButton> list
            )
            {
                foreach (
                    var promotion in valid.Where(promotion =>
                        promotion.PromotionType == type && promotion.PackId == packId
                    )
                )
                {
                    // Skips a single-purchase promotion that the user has already activated; one
                    // without either bit stays on offer.
                    if (
                        (promotion.Flags & (SinglePurchaseFlag | SinglePurchasePerDayFlag)) != 0
                        && user.UserHasActivatedPromotion(promotion.PromotionDesignId)
                    )
                        continue;
                    var button = template.Create<BankPanelPurchaseButton>(block.mainPanel);
                    button.SceneObject.Name = $"{packId}-{promotion.Title}";
                    button.SetPromotionDesign(promotion);
                    list.Add(button);
                    InitializeBankButton(button, mode, packId);
                }
            }
        }
        promotionPacksInitialized = true;
    }

    /// <summary>
    /// An empty block is hidden together with its heading, so no bare title is left in the list.
    /// </summary>
    private static void ShowBlock(
        BankPanelPurchaseContainer block,
        List<BankPanelPurchaseButton> buttons,
        string cellSprite
    )
    {
        block.SetActive(buttons.Count > 0);
        foreach (var button in buttons)
            button.UpdateUI(SpriteManager.GetSpriteByKey(cellSprite));
    }

    /// <summary>
    /// Pays through the channel. The promotion supplies the product key by which both the product
    /// and its price are looked up; if any of the three is missing, nothing is sent and the info
    /// panel's purchase button is unlocked again.
    /// </summary>
    private void ChannelPurchase(string prodId, VWPromotionDesign? promotion)
    {
        if (promotion is null)
        {
            BankPurchaseInfoPanel.currentInstance.OrNull()?.PurchaseButtonUnlock();
            return;
        }
        var channel = BaseChannelSDK.Instance;
        var userId = channel.GetUserID();
        var promotionId = promotion.PromotionDesignId.ToString(CultureInfo.InvariantCulture);
        var product = ProductManager.Instance.GetProductDesignByKEY(promotion.ProductKey);
        var price = ProductKeyManager.Instance.GetProductKeyDesignByKEY(promotion.ProductKey);
        if (product is null)
            Log.Error($"ProductDesign should be not null   {promotion.ProductKey}");
        if (product is null || price is null)
        {
            BankPurchaseInfoPanel.currentInstance.OrNull()?.PurchaseButtonUnlock();
            return;
        }
        // The list is shut before the channel is asked, because its answer, through
        // PurchaseButtonSetActive, is what opens it again.
        SetPurchaseButtonState(false);
        PurchaseButtonClicked();
        // Also the last part of the text joined with bars below: user 42, promotion 7 and product
        // design 3 give "42|7|3".
        var productDesignId = product.ProductDesignId.ToString(CultureInfo.InvariantCulture);
        channel.Purchase(
            promotionId,
            productDesignId,
            price.Price,
            prodId,
            $"{userId}|{promotionId}|{productDesignId}",
            PurchaseButtonSetActive
        );
    }

    /// <summary>
    /// Works without a promotion too, sending 0 as its id. No callback is passed, so the list stays
    /// shut until something like PurchaseCompleted opens it.
    /// </summary>
    private void TestPurchase(string prodId, VWPromotionDesign? promotion)
    {
        SetPurchaseButtonState(false);
        TestManager.Instance.InitiateTestPurchase(prodId, promotion?.PromotionDesignId ?? 0);
        PurchaseButtonClicked();
    }

    /// <summary>
    /// The first bank to be created wins. A later one returns before the base set-up and before
    /// registering, and ShowMenu then destroys it.
    /// </summary>
    protected override void OnCreated()
    {
        if (currentInstance.Exists())
            return;
        BaseChannelSDK.Instance.ReportPlatformUserLoginInfo(FunnelStep.BankOpened);
        currentInstance = this;
        base.OnCreated();
        user = UserManager.Instance.user;
        // Once after the start, then once after each midnight UTC.
        RefreshDateHelper.ShouldRefresh(LiveOpsRefreshKey, 0, 0, RefreshLiveOps);
        bankMenuRestoreButton.SetActive(!Configuration.isChinaBuild);
        ListenToMessenger();
    }

    protected override void OnEnabled() => titleText.Text = "Bank".Translate();

    /// <summary>
    /// Only the registered panel started listening to the messenger, so only it stops. A duplicate
    /// being destroyed must not clear the reference to the live bank.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (!IsRegistered(this))
            return;
        currentInstance = null;
        StopListeningToMessenger();
    }

    private bool RefreshLiveOps()
    {
        // Lowered before the request, because LiveOpsDownloaded checks this flag and redraws only
        // once it has been raised again.
        SettingsManager.Instance.liveOpsDownloaded = false;
        SettingsManager.Instance.DownloadLiveOps(new(SceneObject, LiveOpsDownloaded));
        return true;
    }
}
