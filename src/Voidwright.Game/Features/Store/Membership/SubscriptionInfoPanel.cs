/*
 * Sells the membership through either a test purchase or the channel's payment. OnCreated
 * registers the panel as currentInstance and fills the perk rows; InitJoinButton then picks the
 * way to pay and creates the button. ShowMenu sets the join button's state, so the button has to
 * exist by then. The result comes back through the static PurchaseCompleted, which finds the panel
 * by currentInstance, unlocks the buttons and may close it.
 */
namespace Voidwright.Game;

/// <summary>
/// The monthly membership: what it gives, its price, and the button that joins. The opener's purchase buttons are
/// locked through its callback while a payment runs; the join button itself is locked only by a store test purchase
/// and stays usable while the channel pays.
/// </summary>
public partial class SubscriptionInfoPanel
{
    /// <summary>
    /// Key for the product design, the price and the test purchase alike, so a change here has to
    /// match the product data.
    /// </summary>
    public const string ProductId = "monthlymembership";

    /// <summary>
    /// The panel that receives purchase results. It is null once that panel is destroyed, and
    /// PurchaseCompleted then does nothing.
    /// </summary>
    public static SubscriptionInfoPanel? currentInstance;

    /// <summary>Runs when a purchase completes and the panel closes.</summary>
    public Action? subscribeCallback;

    /// <summary>
    /// Set by ChannelJoin when a payment starts, and told true by PurchaseCompleted to unlock the
    /// opener.
    /// </summary>
    private Action<bool>? purchaseCallback;
    private BankButtonGeneric? joinButton;

    // The last explanation is shown as it stands, untranslated.
    private static readonly (string Sprite, Func<string> Row, string Explanation)[] Perks =
    [
        (
            "BoostItemsIcon_small",
            () => $"+50% <color=lime>{"Mission Rewards".Translate()}</color>",
            "You will gain an additional 50% bonus to all mission and battle rewards."
        ),
        (
            "Training_XP_icon",
            () => $"+50% <color=lime>{"Xp".Translate().ToUpperInvariant()}</color>",
            "You will gain an additional 50% bonus to exp gains from all missions and battles."
        ),
        (
            "ItemPIcon_ScratchTicket",
            () => $"<color=lime>{"Daily Scratchies".Translate()} x1</color>",
            "You will gain 1 free Scratchy from the merchant dropship daily."
        ),
        (
            "newsNotificationExclamationMark",
            () => $"<color=lime>{"Expanded Storyline".Translate()}</color>",
            "You will gain access to additional mission content on the Galaxy Map."
        ),
        (
            "ConstellationBadge",
            () => $"<color=lime>{"Text Color Support".Translate()}</color>",
            "You will gain the ability to use color codes for most text input, including chat and crew names."
        ),
    ];

    static SubscriptionInfoPanel() => Runtime.Resetting += () => currentInstance = null;

    private static VWUser User => UserManager.Instance.user;

    /// <param name="purchaseButtonCallback">Told false to lock the opener's purchase buttons, true to unlock them.</param>
    public void InitJoinButton(Action<bool>? purchaseButtonCallback)
    {
        // Test mode wins over the China build. With neither, there is no handler, and the method
        // leaves the join spot empty and the callback unused.
        Action? handler =
            BankButtonGeneric.IsTestMode ? TestJoin
            : Configuration.isChinaBuild ? () => ChannelJoin(purchaseButtonCallback)
            : null;
        if (handler is null)
            return;
        testCallback = purchaseButtonCallback;
        var made = Templates.Of<SubscriptionJoinButton>().Create<SubscriptionJoinButton>(joinSpot);
        made.clicked = handler;
        made.productId = ProductId;
        joinButton = made;
        UpdateText();
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        RefreshSubscriptionButton();
    }

    /// <summary>The end of a membership purchase, whatever its result.</summary>
    public static void PurchaseCompleted(bool closePanel)
    {
        if (!currentInstance.Exists())
            return;
        var panel = currentInstance;
        panel.PurchaseButtonUnlock();
        panel.purchaseCallback?.Invoke(true);
        if (!closePanel)
            return;
        // Invoked before closing, since OnDestroyed sets subscribeCallback to null.
        panel.subscribeCallback?.Invoke();
        panel.HandleClose();
    }

    /// <summary>The channel's answer to the payment.</summary>
    public static void TapPurchaseCompleted(bool result) => PurchaseCompleted(true);

    public void TermsAndConditionsClicked()
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        UrlOpener.Open(WebPages.WebSite("/eula"));
    }

    public void ShowPrivacy()
    {
        SoundManager.Instance.PlaySound("menuOpen.ogg");
        UrlOpener.Open(WebPages.Privacy(BaseChannelSDK.Instance.GetPlatformType()));
    }

    public void PurchaseButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        SetJoinUsable(false);
    }

    public void PurchaseButtonUnlock() => SetJoinUsable(true);

    public void RefreshSubscriptionButton()
    {
        var now = SharedManager.CurrentTime();
        // With the feature on, an expiry in 2000 shows the line; one that lapsed in 2020 does not,
        // because the year has to be before 2001.
        costCrossoutLine.SetActive(
            FeatureManager.showSubscriptionCrossout && User.VipExpiryDate < now && User.VipExpiryDate.Year < 2001
        );
        // Joining is possible once the membership has run out; an expiry still ahead, or equal to
        // now, locks the button.
        if (joinButton is not null)
            SetJoinUsable(User.VipExpiryDate < now);
    }

    public void UpdateText()
    {
        if (BankButtonGeneric.IsTestMode)
            priceText.Text = "FREE".Translate();
        else if (Configuration.isChinaBuild)
            priceText.Text = BankButtonGeneric.ChinaPriceText(ProductId);
    }

    /// <summary>
    /// Clears the rows first, so a repeated call replaces them instead of adding a second set. Each
    /// row text is a function and is built here, so it is translated at the time of the call.
    /// </summary>
    public void PopulateSubscriptionRewards()
    {
        SharedManager.DestroyAllChildObjects(rewardsPanel);
        // The untranslated explanation is found by position: a perk added at the end would take
        // over that exception from the present last one.
        foreach (var (index, (sprite, row, explanation)) in Perks.Index())
            Templates
                .Of<SubscriptionReward>()
                .Create<SubscriptionReward>(rewardsPanel)
                .UpdateSubscriptionReward(
                    SpriteManager.GetSpriteByKey(sprite),
                    row(),
                    index == Perks.Length - 1 ? explanation : explanation.Translate()
                );
    }

    private Action<bool>? testCallback;

    /// <summary>
    /// Does nothing when there is no join button, when it is gone, or when it holds no Button.
    /// </summary>
    private void SetJoinUsable(bool usable)
    {
        if (joinButton.OrNull()?.GetComponentInChildren<Button>() is { } button)
            button.Interactable = usable;
    }

    private void TestJoin()
    {
        // Locks the join button first, so a second tap cannot start another purchase.
        PurchaseButtonClicked();
        TestManager.Instance.InitiateTestPurchase(ProductId, 0);
        testCallback?.Invoke(false);
    }

    /// <summary>Pays through the channel; the join button stays usable while it does.</summary>
    private void ChannelJoin(Action<bool>? callback)
    {
        var channel = BaseChannelSDK.Instance;
        var product = ProductManager.Instance.GetProductDesignByKEY(ProductId);
        var price = BankButtonGeneric.ChinaPriceOf(ProductId);
        // Both lookups are checked before the callback locks the opener's buttons; a lock taken
        // earlier would have no payment answer to lift it.
        if (product is null || price is null)
        {
            Log.Error($"ProductDesign should be not null   {ProductId}");
            return;
        }
        if (callback is not null)
        {
            purchaseCallback = callback;
            callback(false);
        }
        var productDesignId = product.ProductDesignId.ToString(CultureInfo.InvariantCulture);
        // With user id 7 and product design id 12, the combined text passed along reads 7|0|12.
        channel.Purchase(
            "0",
            productDesignId,
            price.Value,
            ProductId,
            $"{channel.GetUserID()}|0|{productDesignId}",
            TapPurchaseCompleted
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        currentInstance = this;
        var china = Configuration.isChinaBuild;
        // The China build hides the legal buttons and the description, though the description text
        // is still set.
        termsAndConditionsObject.SetActive(!china);
        privacyPolicyObject.SetActive(!china);
        descriptionText.SetActive(!china);
        descriptionText.Text =
            "Become a Voidwright member and access a variety of exclusive bonuses and perks!".Translate()
            + "\n\n"
            + "This is a one month subscription. Payment will be charged to your Account at confirmation of purchase. Subscriptions are auto renewed monthly 24 hours prior to end of current period. Subscriptions may be managed by the user and auto-renewal may be turned off by going to the user's Account Settings after purchase. ".Translate();
        PopulateSubscriptionRewards();
    }

    protected override void OnDestroyed()
    {
        subscribeCallback = null;
        // If a newer panel has already taken over currentInstance, it has to stay registered, or
        // its purchase result would be dropped.
        if (currentInstance == this)
            currentInstance = null;
        BaseChannelSDK.Instance.CancelPayCallBack();
    }
}
