namespace Voidwright.Game;

/// <summary>The festival shop: articles on sale now in two columns, bought with Lantern Tokens after a question.</summary>
public sealed partial class ThemeShopPanel : ThemePage
{
    public static bool isForceInit;

    [Wired]
    public TextLabel fiatCurrencyText = null!;

    [Wired]
    public TextLabel timerText = null!;

    [Wired]
    public SceneObject gridContainer1 = null!;

    [Wired]
    public SceneObject gridContainer2 = null!;

    public ThemeShopData? panelData;

    private Routine? timerRoutine;

    static ThemeShopPanel() => Runtime.Resetting += () => isForceInit = false;

    protected override void FirstShown()
    {
        panelData = Activities.themeShopData;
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
        panelData = Activities.themeShopData;
        InitPanel();
        isForceInit = false;
        StartSaleTimer();
    }

    protected override void Hidden() => StopTimer();

    /// <summary>The articles on sale now, sold out or not, alternating between the columns.</summary>
    public void InitPanel()
    {
        fiatCurrencyText.Text = ActivityPanels.Text(Activities.themeInfo?.Coin ?? 0);
        ThemeDailyOfferPanel.RemoveAllChildren(gridContainer1.Transform);
        ThemeDailyOfferPanel.RemoveAllChildren(gridContainer2.Transform);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        var n = 0;
        foreach (var article in panelData.Rows())
        {
            if (!article.HasStarted || article.HasExpired)
                continue;
            var column = n % 2 == 0 ? gridContainer1 : gridContainer2;
            var cell = Templates.Of<ThemeShopItemButton>().Create<ThemeShopItemButton>(column.Transform);
            cell.SetDesign(article);
            cell.UpdateUI(frame);
            cell.buttonAction = Purchase;
            n++;
        }
    }

    public void UpdateMainUI()
    {
        fiatCurrencyText.Text = ActivityPanels.Text(Activities.themeInfo?.Coin ?? 0);
        StartSaleTimer();
    }

    public void UpdateResources()
    {
        GameController.CurrentUIManager?.UpdateUI();
        UpdateMainUI();
    }

    /// <summary>Goes on when the player's tokens cover the price, else says which coin is short.</summary>
    public void HandlePayment(int argument, Action serverProcess)
    {
        if ((Activities.themeInfo?.Coin ?? 0) >= argument)
        {
            serverProcess();
            return;
        }
        ActivityPanels.LoadData<ItemConfig>(
            ItemConfig.AssetKey,
            config => AlertController.ShowAlert("兑换失败", config.themeShopItemName + "不足")
        );
    }

    private void Purchase(ThemeShopItemButton cell)
    {
        if (cell._shopItemDesign is not { } article)
            return;
        HandlePayment(
            ActivityPanels.Int(article.CoinPrice),
            () =>
            {
                UserManager.Instance.PurchaseThemeShopForChina(
                    ActivityPanels.Int(article.ThemeShopDesignID),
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
            }
        );
    }

    public void GetPurchaseComplete(ServerPurchase? result)
    {
        if (ActivityPanels.Accepted<ThemeShopInfo>(result) is { } info)
        {
            Activities.UpdateThemeShopInfoData(info);
            ShipManager.Instance.GetCurrentResources(UpdateResources);
        }
        AlertController.HideWaitPanel();
    }

    public void StartSaleTimer()
    {
        StopTimer();
        timerRoutine = RunRoutine(ThemeCountdown.Counting(timerText, () => GetCurrentTime(out _)));
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        timerRoutine = null;
    }

    public void HandleClose() => StopTimer();

    /// <summary>Seconds to the start of the day on which the first article's sale closes.</summary>
    public int GetCurrentTime(out int remainingTime)
    {
        var end = panelData?.Data.Values.FirstOrDefault()?._availableTo ?? Time.LocalNow.Date;
        return remainingTime = ThemeCountdown.SecondsToStartOf(end);
    }
}
