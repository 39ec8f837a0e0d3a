/*
 * Lists the level-gift promotions as purchase cards and routes each card's press to the purchase
 * path that fits the build. Enabling the page makes the cards if there are none and refreshes the
 * VIP rank. A press switches the page's input off while a purchase runs, and the outcome handlers
 * switch it on again, some of them also rebuilding the cards. The static handlers find the open
 * page through currentInstance, which the first living page holds until it is destroyed.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The level gift packs: each level-gift promotion on offer as a card, locked until the ship passes its level, with the
/// player's VIP rank above them.
/// </summary>
public sealed class GradedGiftPackPanel : ActivityBasePanel
{
    /// <summary>
    /// Holds the page's scene object, not the component, so the handlers look the component up and
    /// do nothing when no page is registered.
    /// </summary>
    public static SceneObject? currentInstance;

    [Wired]
    public SceneObject _parent = null!;

    [Wired]
    public SceneObject vipButton = null!;

    [Wired]
    public Image vipIcon = null!;

    [Wired]
    public TextLabel vipNameText = null!;

    [Wired]
    public BankPanelPurchaseContainer bankMenuSpecialContainer = null!;

    public Template<BankPanelChinaLevelGiftPurchaseButton> bankPurchaseButtonChina =
        Templates.Get<BankPanelChinaLevelGiftPurchaseButton>("BankPurchaseButtonChinaLevelGift");

    public readonly List<SceneObject> bankMenuSpecialPurchaseButtons = [];

    static GradedGiftPackPanel() => Runtime.Resetting += () => currentInstance = null;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A second page does not displace a living first one; a reference to a destroyed object is
        // replaced.
        if (!currentInstance.Exists())
            currentInstance = SceneObject;
    }

    /// <summary>
    /// Runs on each enabling: existing cards are kept, while the VIP rank is read afresh.
    /// </summary>
    protected override void OnEnabled()
    {
        RefreshBankButtons(false);
        SetUpVipButton();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Only the registered page clears the reference, so destroying another copy leaves the
        // registration intact.
        if (currentInstance == SceneObject)
            currentInstance = null;
        BaseChannelSDK.Instance.CancelPayCallBack();
    }

    /// <summary>
    /// Test mode is checked first and so wins even in a China build.
    /// </summary>
    public static BankPurchaseButtonType ButtonType =>
        BankButtonGeneric.IsTestMode ? BankPurchaseButtonType.TEST
        : Configuration.isChinaBuild ? BankPurchaseButtonType.CHINA
        : BankPurchaseButtonType.IAPP;

    /// <summary>Makes the cards once; a reset makes them again from a fresh list of promotions.</summary>
    public void RefreshBankButtons(bool resetPromotionPacks)
    {
        var type = ButtonType;
        if (resetPromotionPacks)
        {
            // Cards, list and promotion cache are cleared together. If the list kept its entries,
            // the count check below would return early and leave the page empty.
            SharedManager.DestroyAllChildObjects(bankMenuSpecialContainer.mainPanel);
            bankMenuSpecialPurchaseButtons.Clear();
            PromotionManager.Instance.ResetPromotionCache();
        }
        // The list doubles as the "already made" flag. When no pack qualified it is still empty,
        // so the next call queries the promotions again.
        if (bankMenuSpecialPurchaseButtons.Count > 0)
            return;
        var packs = PromotionManager
            .Instance.GetAllValidPromotions()
            .Where(promotion => promotion.PromotionType == PromotionType.LevelGift)
            .OrderBy(promotion => promotion.PromotionDesignId);
        foreach (var promotion in packs)
        {
            // Used-up packs get no card, which is how a pack just bought can drop out on a
            // rebuild.
            if (ChinaPurchase.IsUsedUp(promotion))
                continue;
            var button = bankPurchaseButtonChina.Create(bankMenuSpecialContainer.mainPanel);
            button.SceneObject.Name = $"{promotion.PackId}-{promotion.Title}";
            bankMenuSpecialPurchaseButtons.Add(button.SceneObject);
            button.SetPromotionDesign(promotion);
            InitializeBankButton(button, type, promotion.PackId);
            button.UpdateUI(SpriteManager.GetSpriteByKey("BankPromoItemBox"));
            button.titleText?.Text = promotion.Title;
        }
    }

    public void InitializeBankButton(
        BankPanelChinaLevelGiftPurchaseButton btn,
        BankPurchaseButtonType buttonType,
        string prodId
    )
    {
        btn.productId = prodId;
        // The action is fixed when the card is made. For IAPP it is null, so this page attaches no
        // purchase to the card.
        btn.buttonAction = buttonType switch
        {
            BankPurchaseButtonType.CHINA => (_, promotion) => ChinaPurchaseOf(btn, promotion, prodId),
            BankPurchaseButtonType.TEST => (_, promotion) => TestPurchase(prodId, promotion),
            _ => null,
        };
    }

    /// <summary>
    /// Checks the level at the moment of the press, so a card made earlier follows the card's
    /// current answer. Too low a level shows an alert and starts no purchase; closing the alert
    /// switches input on. A null promotion does nothing.
    /// </summary>
    private void ChinaPurchaseOf(BankPanelChinaLevelGiftPurchaseButton btn, VWPromotionDesign? promotion, string prodId)
    {
        if (!btn.IsMeetTheRequirements())
        {
            AlertController.ShowAlert(
                "级别不足",
                "您当前级别不够，请努力升级！！！",
                closeAction: () => SetPurchaseButtonState(true)
            );
            return;
        }
        if (promotion is not null)
            ChinaPurchase.Begin(promotion, prodId, () => SetPurchaseButtonState(false), PurchaseButtonSetActive);
    }

    /// <summary>
    /// Input goes off before the test purchase starts and is not restored here; that is left to the
    /// outcome handlers. Without a promotion, the design id sent is 0.
    /// </summary>
    private void TestPurchase(string prodId, VWPromotionDesign? promotion)
    {
        SetPurchaseButtonState(false);
        TestManager.Instance.InitiateTestPurchase(prodId, promotion?.PromotionDesignId ?? 0);
        PurchaseButtonClickSound();
    }

    /// <summary>
    /// Without a current VIP level the badge is hidden and its old icon and name stay unseen.
    /// Otherwise it is shown and both are overwritten, so repeated calls are harmless.
    /// </summary>
    public void SetUpVipButton()
    {
        if (PromotionManager.Instance.GetCurrentVipLevel() is not { } rank)
        {
            vipButton.SetActive(false);
            return;
        }
        vipButton.SetActive(true);
        vipIcon.SetImageSprite(rank.IconSprite, nativeSize: true);
        vipNameText.Text = rank.Title;
    }

    public void RefreshBankUI() => SetUpVipButton();

    public void UpdateBankMenu(bool resetPromotions)
    {
        RefreshBankButtons(resetPromotions);
        SetUpVipButton();
    }

    /// <summary>
    /// Acts on the page root, which carries the CanvasGroup, so one call covers all the cards
    /// rather than the pressed one.
    /// </summary>
    public void SetPurchaseButtonState(bool state) => ChinaPurchase.SetInput(_parent, state);

    /// <summary>A paid pack leaves the list: every card is made again from a fresh list.</summary>
    public void PurchaseButtonSetActive(bool b)
    {
        // The payment callback can arrive after the page is gone, when there is nothing left to
        // update.
        if (!SceneObject.Exists())
            return;
        if (b)
        {
            RefreshBankButtons(true);
            SetUpVipButton();
        }
        // Input returns for both outcomes, and after a success only once the new cards are in
        // place.
        SetPurchaseButtonState(true);
    }

    public void PurchaseButtonClicked()
    {
        PurchaseButtonClickSound();
        SetPurchaseButtonState(false);
    }

    public void PurchaseButtonClickSound() => SoundManager.Instance.PlaySound("Click.ogg");

    public void PurchaseError() => SetPurchaseButtonState(true);

    public void PurchaseError(Product? product) => SetPurchaseButtonState(true);

    /// <summary>
    /// Keeps the existing cards: only input and the VIP rank are refreshed, unlike the Product
    /// overload, which rebuilds the list.
    /// </summary>
    public void PurchaseCompleted(GlintStoreItem? item)
    {
        if (currentInstance?.GetComponent<GradedGiftPackPanel>() is not { } page)
            return;
        page.SetPurchaseButtonState(true);
        SetUpVipButton();
    }

    /// <summary>
    /// Static, so it can be called without a page at hand. It rebuilds from a reset promotion cache
    /// before input returns.
    /// </summary>
    public static void PurchaseCompleted(Product? product)
    {
        if (currentInstance?.GetComponent<GradedGiftPackPanel>() is not { } page)
            return;
        page.RefreshBankButtons(true);
        page.SetUpVipButton();
        page.SetPurchaseButtonState(true);
    }

    public static void PurchaseFailed(VWServerMessage? error) =>
        currentInstance?.GetComponent<GradedGiftPackPanel>()?.SetPurchaseButtonState(true);

    /// <summary>Opens the phone store's page for managing subscriptions; a desktop has no such page to go to.</summary>
    public void SubscriptionDeepLink()
    {
        if (OperatingSystem.IsAndroid())
            UrlOpener.Open(Configuration.SubscriptionsLink);
    }

    public void ShowRewardStore() =>
        MenuPanelController.OpenMenuPanel(
            "TournamentRewardShopMenuPanel",
            GameController.CurrentSceneController?.GetMenuPanel().Transform
        );

    /// <summary>
    /// The same number of seconds is handed back twice, as the result and through the out
    /// parameter.
    /// </summary>
    public int GetCurrentTime(out int remainingTime)
    {
        remainingTime = ActivityManager.Instance.SecondsToBeijingMidnight;
        return remainingTime;
    }

    /// <summary>
    /// The VIP badge starts hidden until SetUpVipButton finds a rank.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Column(
                Row(
                        Label("Packs that open as your ship grows.", TextStyle.Body).Grow(),
                        Row(
                                Figure().Size(16).NativeSize().As(out vipIcon),
                                Label("", TextStyle.Strong).As(out vipNameText)
                            )
                            .Gap(3)
                            .Hidden()
                            .As(out vipButton)
                    )
                    .Height(20),
                ScrollList().With(BankPanelPurchaseContainer.Block("Level Packs", out bankMenuSpecialContainer))
            )
            .Add(new CanvasGroup())
            .As(out _parent)
            .Gap(4)
            .Pad(8)
            .Fill();
}
