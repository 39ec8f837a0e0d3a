/*
 * Sells the festival's limited gifts for Glint. ReadSet takes the gift data, and InitPanel makes
 * one card per row, handing each card Purchase as its buttonAction. A confirmed card comes back
 * through Purchase, which passes the price to PaymentHelper and sends the request from its
 * callback; after an accepted answer the card redraws itself from the manager's row.
 */
namespace Voidwright.Game;

/// <summary>The festival's limited gifts, sold for Glint a few times each, with the player's tokens and Glint.</summary>
public sealed partial class ThemeLimitedGiftPanel : ThemeSalePage<ThemeLimitedGiftInfo>
{
    /// <summary>
    /// Static, so the value outlives a single page; the static constructor clears it on
    /// Runtime.Resetting.
    /// </summary>
    public static bool isForceInit;

    [Wired]
    public TextLabel fiatCurrencyText = null!;

    [Wired]
    public TextLabel glintText = null!;

    [Wired]
    public SceneObject giftContainer = null!;

    public ThemeLimitedGiftData? panelData;
    public ThemeAllPanel? themeParentScript;

    static ThemeLimitedGiftPanel() => Runtime.Resetting += () => isForceInit = false;

    protected override bool ForceInit
    {
        get => isForceInit;
        set => isForceInit = value;
    }

    protected override void ReadSet()
    {
        panelData = Activities.themeLimitedGiftData;
        themeParentScript ??= SceneObject.GetComponentInParent<ThemeAllPanel>();
    }

    public override void InitPanel()
    {
        ShowBalances();
        // Old cards go first, so that a repeated call does not leave each gift in the grid twice.
        ThemeDailyOfferPanel.RemoveAllChildren(giftContainer.Transform);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        foreach (var gift in panelData.Rows())
        {
            var cell = Templates
                .Of<ThemeLimitedGiftPurchaseButton>()
                .Create<ThemeLimitedGiftPurchaseButton>(giftContainer.Transform);
            // The design must be set before UpdateUI, which reads the title, price and remaining
            // count from it.
            cell.SetDesign(gift);
            cell.UpdateUI(frame);
            cell.buttonAction = Purchase;
        }
    }

    public override void UpdateMainUI()
    {
        ShowBalances();
        StartSaleTimer();
    }

    private void ShowBalances()
    {
        fiatCurrencyText.Text = ActivityPanels.Text(Activities.themeInfo?.Coin ?? 0);
        glintText.Text = ActivityPanels.Text(UserManager.Glint);
    }

    private void Purchase(ThemeLimitedGiftPurchaseButton cell)
    {
        if (cell._giftItemDesign is not { } gift)
            return;
        // The request is made only inside the callback given to HandlePayment; the cell ignores an
        // answer that is not accepted.
        PaymentHelper.HandlePayment(
            ActivityPanels.Int(gift.GlintPrice).ToGlintObject(),
            0,
            () =>
                Send(
                    handler =>
                        UserManager.Instance.PurchaseThemeLimitedGiftForChina(
                            ActivityPanels.Int(gift.ThemeLimitedGiftDesignID),
                            handler
                        ),
                    cell.SaleItemPurchaseComplete
                ),
            null
        );
    }

    protected override void Store(ThemeLimitedGiftInfo info) => Activities.UpdateThemeLimitedGiftInfoData(info);

    protected override IEnumerator Countdown() => ThemeCountdown.ToNextUtcDay(timerText);

    /// <summary>
    /// The assignment gives the out parameter and the return value the same number of seconds.
    /// </summary>
    public int GetCurrentTime(out int remainingTime) => remainingTime = ThemeCountdown.SecondsToNextUtcDay();
}
