/*
 * Fills two columns with cards for the articles on sale and sends their purchases. InitPanel makes
 * the cards from panelData, which ReadSet must have taken from the manager before. A card's
 * buttonAction leads to Purchase, then HandlePayment checks the coin balance, and Send passes the
 * reply to Store before the card's own completion.
 */
namespace Voidwright.Game;

/// <summary>The festival shop: articles on sale now in two columns, bought with Lantern Tokens after a question.</summary>
public sealed partial class ThemeShopPanel : ThemeSalePage<ThemeShopInfo>
{
    public static bool isForceInit;

    [Wired]
    public TextLabel fiatCurrencyText = null!;

    [Wired]
    public SceneObject gridContainer1 = null!;

    [Wired]
    public SceneObject gridContainer2 = null!;

    public ThemeShopData? panelData;

    /// <summary>
    /// A static flag outlives the panel, so a runtime reset has to clear it.
    /// </summary>
    static ThemeShopPanel() => Runtime.Resetting += () => isForceInit = false;

    protected override bool ForceInit
    {
        get => isForceInit;
        set => isForceInit = value;
    }

    protected override void ReadSet() => panelData = Activities.themeShopData;

    /// <summary>The articles on sale now, sold out or not, alternating between the columns.</summary>
    public override void InitPanel()
    {
        fiatCurrencyText.Text = ActivityPanels.Text(Activities.themeInfo?.Coin ?? 0);
        // Old cards go first, or a second call would show each article twice.
        ThemeDailyOfferPanel.RemoveAllChildren(gridContainer1.Transform);
        ThemeDailyOfferPanel.RemoveAllChildren(gridContainer2.Transform);
        var frame = SpriteManager.GetSpriteByKey("BankPromoItemBox");
        var n = 0;
        foreach (var article in panelData.Rows())
        {
            if (!article.HasStarted || article.HasExpired)
                continue;
            // The counter rises only for cards made, so skipped articles leave no gap: cards 0, 2
            // and 4 go to the first column, 1 and 3 to the second.
            var column = n % 2 == 0 ? gridContainer1 : gridContainer2;
            var cell = Templates.Of<ThemeShopItemButton>().Create<ThemeShopItemButton>(column.Transform);
            cell.SetDesign(article);
            cell.UpdateUI(frame);
            cell.buttonAction = Purchase;
            n++;
        }
    }

    public override void UpdateMainUI()
    {
        fiatCurrencyText.Text = ActivityPanels.Text(Activities.themeInfo?.Coin ?? 0);
        StartSaleTimer();
    }

    /// <summary>Goes on when the player's tokens cover the price, else says which coin is short.</summary>
    public void HandlePayment(int argument, Action serverProcess)
    {
        // A balance equal to the price is enough, and missing festival info counts as zero coins.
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
        // The request sits in a callback, so nothing is sent and no wait panel appears when the
        // coins fall short.
        HandlePayment(
            ActivityPanels.Int(article.CoinPrice),
            () =>
                Send(
                    handler =>
                        UserManager.Instance.PurchaseThemeShopForChina(
                            ActivityPanels.Int(article.ThemeShopDesignID),
                            handler
                        ),
                    cell.SaleItemPurchaseComplete
                )
        );
    }

    protected override void Store(ThemeShopInfo info) => Activities.UpdateThemeShopInfoData(info);

    protected override IEnumerator Countdown() => ThemeCountdown.Counting(timerText, () => GetCurrentTime(out _));

    /// <summary>Seconds to the start of the day on which the first article's sale closes.</summary>
    public int GetCurrentTime(out int remainingTime)
    {
        // Takes the first article in the data's own order, even one that InitPanel skipped; with
        // no articles, today's date stands in.
        var end = panelData?.Data.Values.FirstOrDefault()?._availableTo ?? Time.LocalNow.Date;
        return remainingTime = ThemeCountdown.SecondsToStartOf(end);
    }
}
