namespace Voidwright.Game;

/// <summary>The festival's limited gifts, sold for Glint a few times each, with the player's tokens and Glint.</summary>
public sealed partial class ThemeLimitedGiftPanel : ThemePage
{
    public static bool isForceInit;

    [Wired]
    public TextLabel fiatCurrencyText = null!;

    [Wired]
    public TextLabel glintText = null!;

    [Wired]
    public TextLabel timerText = null!;

    [Wired]
    public SceneObject giftContainer = null!;

    public ThemeLimitedGiftData? panelData;
    public ThemeAllPanel? themeParentScript;

    private Routine? timerRoutine;

    static ThemeLimitedGiftPanel() => Runtime.Resetting += () => isForceInit = false;

    protected override void FirstShown()
    {
        panelData = Activities.themeLimitedGiftData;
        themeParentScript = SceneObject.GetComponentInParent<ThemeAllPanel>();
        InitPanel();
        StartSaleTimer();
    }

    protected override void ShownAgain()
    {
        if (!isForceInit)
        {
            UpdateMainUI();
            return;
        }
        panelData = Activities.themeLimitedGiftData;
        InitPanel();
        isForceInit = false;
        StartSaleTimer();
    }

    protected override void Hidden() => StopTimer();

    public void InitPanel()
    {
        ShowBalances();
        ThemeDailyOfferPanel.RemoveAllChildren(giftContainer.Transform);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        foreach (var gift in panelData.Rows())
        {
            var cell = Templates
                .Of<ThemeLimitedGiftPurchaseButton>()
                .Create<ThemeLimitedGiftPurchaseButton>(giftContainer.Transform);
            cell.SetDesign(gift);
            cell.UpdateUI(frame);
            cell.buttonAction = Purchase;
        }
    }

    public void UpdateMainUI()
    {
        ShowBalances();
        StartSaleTimer();
    }

    public void UpdateResources()
    {
        GameController.CurrentUIManager?.UpdateUI();
        UpdateMainUI();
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
        PaymentHelper.HandlePayment(
            ActivityPanels.Int(gift.GlintPrice).ToGlintObject(),
            0,
            () =>
            {
                UserManager.Instance.PurchaseThemeLimitedGiftForChina(
                    ActivityPanels.Int(gift.ThemeLimitedGiftDesignID),
                    new(
                        SceneObject,
                        result =>
                        {
                            GetPurchaseComplete(result);
                            cell.SaleItemPurchaseComplete(result);
                        }
                    )
                );
                AlertController.ShowWaitPanel("Please wait...".Translate());
            },
            null
        );
    }

    public void GetPurchaseComplete(ServerPurchase? result)
    {
        if (ActivityPanels.Accepted<ThemeLimitedGiftInfo>(result) is { } info)
        {
            Activities.UpdateThemeLimitedGiftInfoData(info);
            ShipManager.Instance.GetCurrentResources(UpdateResources);
        }
        AlertController.HideWaitPanel();
    }

    public void StartSaleTimer()
    {
        StopTimer();
        timerRoutine = RunRoutine(ThemeCountdown.ToNextUtcDay(timerText));
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    public void HandleClose() => StopTimer();

    public int GetCurrentTime(out int remainingTime) => remainingTime = ThemeCountdown.SecondsToNextUtcDay();
}
