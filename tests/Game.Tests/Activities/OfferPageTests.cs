/*
 * Checks the offer, rebate, month-card and top-up pages, mostly by handing a panel its state and
 * reading which buttons and texts it shows. State reaches a page through ActivityManager or
 * PromotionManager, or is set on the page itself, and must be there before the page is created or
 * refreshed. Rebate, Splash and Promotions build that state. Addresses the game tries to open are
 * gathered in opened, which listens from the constructor until Dispose.
 */
namespace Voidwright.Game.Tests;

public sealed class OfferPageTests : GameTest
{
    /// <summary>
    /// Two no-break spaces, handed to Lines as the separator and so expected between the columns.
    /// </summary>
    private const string Gap = "\u00A0\u00A0";

    private readonly List<string> opened = [];

    public OfferPageTests()
    {
        Stage.Load();
        UrlOpener.Opening += opened.Add;
    }

    public override void Dispose()
    {
        // Opening is static and would keep this list alive after the test. A delegate made anew
        // from the same list and method equals the one added, so this does remove it.
        UrlOpener.Opening -= opened.Add;
        base.Dispose();
    }

    private static ActivityManager Activities => ActivityManager.Instance;

    [Fact]
    public void ARebateDayWithoutAPictureShowsNoneRatherThanTheOneBeforeOrItsReward()
    {
        var picture = new SpriteDesign { SpriteId = 1, SpriteKey = "rebateDay" };
        // The picture has to be known to the sprite manager before the cell asks for it.
        SpriteManager.Instance.ReadFromContainer(new() { sprites = [picture] });
        var day = Templates.Of<RebateItem>().Create<RebateItem>();
        VWResourceGroup[] rewards = [new(CurrencyType.Glint, 300)];

        day.SetPromotionDesign(rewards, picture, 0, false);
        Assert.Same(picture.NativeSprite, day.bankMenuPurchaseIcon.Sprite);
        // The same cell is filled twice on purpose: without a reset for a null picture, the sprite
        // from the first call would still be there. The title is still built from the reward, 300
        // glint.
        day.SetPromotionDesign(rewards, null, 0, false);

        Assert.Null(day.bankMenuPurchaseIcon.Sprite);
        Assert.Equal("300晶币", day.titleText.Text);
    }

    /// <summary>
    /// Smaller units are dropped, not rounded: 7260 seconds is two hours and a minute and shows 2
    /// hours, and 125 seconds shows 2 minutes. Exactly 3600 already counts as an hour, and at 0 the
    /// text says the time to buy has passed.
    /// </summary>
    [Theory]
    [InlineData(7260, "剩余2小时")]
    [InlineData(3600, "剩余1小时")]
    [InlineData(125, "剩余2分")]
    [InlineData(59, "剩余59秒")]
    [InlineData(0, "已错过购买时间")]
    public void TheTimeLeftToBuyIsWrittenInItsLargestUnit(int seconds, string shown) =>
        Assert.Equal(shown, PurchaseRebatePanel.RemainText(seconds));

    [Fact]
    public void ATopUpLineHoldsTheProductThePriceInYuanAndTheDateOnly()
    {
        // Prices are in hundredths of a yuan, so "600" becomes 6 and "12345" becomes 123.45, with
        // decimals only where needed. The second charge has no date, yet its line keeps the
        // separator before the empty column.
        PurchaseRecordPurchase[] charges =
        [
            new()
            {
                ProductId = "500glint",
                Price = "600",
                PurchaseDate = "2023-05-01 12:30:00",
            },
            new()
            {
                ProductId = "sale1",
                Price = "12345",
                PurchaseDate = "",
            },
        ];
        Assert.Equal(
            [$"<color=#67ffc3>500glint{Gap}6{Gap}2023-05-01</color>", $"<color=#67ffc3>sale1{Gap}123.45{Gap}</color>"],
            HelpRebatePanel.Lines(charges, Gap)
        );
        Assert.Equal([HelpRebatePanel.NoRecords], HelpRebatePanel.Lines([], Gap));
        Assert.Equal("0", HelpRebatePanel.Yuan("0"));
    }

    /// <summary>
    /// Four characters are dropped whatever they are, so the space after "Task" stays in the
    /// result. A title of just four characters, or null, gives an empty text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Task Spend 100 Glint", " Spend 100 Glint")]
    [InlineData("Task", "")]
    [InlineData(null, "")]
    public void ASpendingGoalShowsItsTitleFromTheFifthCharacter(string? title, string shown) =>
        Assert.Equal(shown, LimitConsumptionTaskItem.ShownTitle(title));

    [Fact]
    public void TheContinuousPurchasesChargeKeyOpensTheBankWithoutASound()
    {
        Templates
            .Of<LimitChargePanel>()
            .Create<LimitChargePanel>(GameController.CurrentSceneController!.GetMenuPanel().Transform);
        Step();
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            Click("Charge");
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }

        // Unlike a filtered check, this allows no sound at all, neither from the key nor from what
        // it opens.
        Assert.Empty(heard);
    }

    /// <summary>
    /// The number is the one the level must exceed, so "&gt; 9" gives 9 and not 10. Letter case and
    /// spaces around the sign do not matter, other clauses are ignored, and a requirement without a
    /// level clause gives 0.
    /// </summary>
    [Theory]
    [InlineData("ShipLevel > 9", 9)]
    [InlineData("shiplevel>12 && purchaserewardpoints>=1", 12)]
    [InlineData("purchaserewardpoints>=1", 0)]
    public void ABoostingGiftNamesTheLevelItsGroupAsksToPass(string requirement, int level) =>
        Assert.Equal(level, BoostingGiftItem.LimitLevelOf(requirement));

    /// <summary>
    /// Both refused addresses contain a web prefix further in, so the check has to look at how the
    /// address starts, not at whether a prefix occurs in it.
    /// </summary>
    [Theory]
    [InlineData("https://community.test/benefits", true)]
    [InlineData("javascript:open('https://community.test')", false)]
    [InlineData("file:///tmp/http://", false)]
    public void TheGameBenefitsButtonOpensOnlyAWebAddress(string url, bool opens)
    {
        FeatureManager.GetPType = PlatformType.TapTap;
        Activities.UpdateGameBenefitsInfo(new() { Msg = new() { url = url } });
        var window = Templates.Get("ChinaResources/PurchaseActivityPanel").Create<PurchaseActivityPanel>();

        window.OnTapTapGameBenefitsClick();

        Assert.Equal(opens ? [url] : [], opened);
        // A refused address must raise an alert, so the player is not left with a button that
        // seems dead; an accepted one must raise none.
        Assert.Equal(!opens, AlertController.IsAnyAlertOpen);
    }

    /// <summary>
    /// State alone does not settle the button: in state 3, three days left shows the claimed
    /// button, while two days left turns it into a renewal. State 2 still offers the claim, and
    /// state 1 is a card not yet bought.
    /// </summary>
    [Theory]
    [InlineData(2, 10, "receive", "剩余10天")]
    [InlineData(3, 3, "received", "剩余3天")]
    [InlineData(3, 2, "renew", "剩余2天")]
    [InlineData(1, 0, "buy", "尚未开通")]
    public void TheMonthlyCardOffersItsRenewalInItsLastTwoDaysOnly(int state, int days, string shown, string line)
    {
        var page = Templates.Of<PurchaseMonthCardPanel>().Create<PurchaseMonthCardPanel>();
        Step();
        // The info is put straight on the page after its first step, then UpdateMainUI redraws
        // from it, so no request is needed.
        page._panelInfo = new()
        {
            Msg = new()
            {
                Info = new() { state = state, remainDay = days },
            },
        };
        page.UpdateMainUI();

        // Buying and renewing share one button and differ only in its text, which the last
        // assertion checks.
        Assert.Equal(shown is "buy" or "renew", page.purchaseButton.IsActiveSelf);
        Assert.Equal(shown == "receive", page.receiveButton.IsActiveSelf);
        Assert.Equal(shown == "received", page.receivedButton.IsActiveSelf);
        var text = shown switch
        {
            "receive" => page.receiveRemainDayText.Text,
            "received" => page.receivedRemainDayText.Text,
            _ => page.purchaseDescText.Text,
        };
        Assert.Equal(line, text);
        Assert.Equal(shown == "renew" ? "￥68月卡续费" : "￥68购买月卡", page.purchaseText.Text);
    }

    [Fact]
    public void TheRebateOpensOnTheTierReachedAndBrowsesTiersOnlyWhileBuying()
    {
        // Gear 2 is the tier reached and state 1 still allows buying, so the page opens on tier 2
        // and its button reads as an upgrade.
        Activities.UpdatePurchaseRebateInfoData(Rebate(gear: 2, state: 1));
        var page = Templates.Of<PurchaseRebatePanel>().Create<PurchaseRebatePanel>();
        Step();
        Assert.Equal(2, page.selectedGear);
        Assert.Equal("升级", page.purchaseBtnText.Text);
        Assert.Equal("当前达成二档返利", page.curGearText.Text);
        Assert.True(page.purchaseButton.IsActiveSelf);

        page.OnClickRightArrow();
        Assert.Equal(3, page.selectedGear);
        Assert.False(page.rightArrowButton.IsActiveSelf);
        // Tier 3 is the last and its arrow is already hidden. The handler is called directly to
        // show that it also stops at the end by itself.
        page.OnClickRightArrow();
        Assert.Equal(3, page.selectedGear);

        // In state 3 the reward can be claimed, so both arrows go and the claim button appears.
        // UpdateResources makes the open page take up the manager's new data.
        Activities.UpdatePurchaseRebateInfoData(Rebate(gear: 2, state: 3));
        page.UpdateResources();
        Assert.False(page.leftArrowButton.IsActiveSelf);
        Assert.False(page.rightArrowButton.IsActiveSelf);
        Assert.True(page.receiveButton.IsActiveSelf);
    }

    [Fact]
    public void ARebateClaimOutsideItsDayIsStoppedWithoutARequest()
    {
        // State 4 is neither the buying state 1 nor the claimable state 3 used above, so the claim
        // must end in a message before anything reaches the server.
        Activities.UpdatePurchaseRebateInfoData(Rebate(gear: 1, state: 4));
        var page = Templates.Of<PurchaseRebatePanel>().Create<PurchaseRebatePanel>();
        Step();

        page.OnClickReceive();

        Assert.Contains("状态异常，请重新刷新游戏界面", ShownTexts);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void TheFirstRechargeWindowSellsTheFirstRechargeWhileItsFlagIsSet()
    {
        // By order alone promotion 7 would win, with -5 against 0. While the flag is set the
        // window must pick promotion 1 all the same, and once it is cleared the lower order
        // decides.
        Promotions(Splash(7, order: -5), Splash(1, order: 0));
        Activities.isShowFirstPurchase = true;
        var first = Templates.Get("ChinaResources/ChinaPromoMenuPanel").Create<ChinaPromoMenuPanel>();
        Assert.Equal(1, first.promo?.PromotionDesignId);
        // Removed at once, so that the second window is built with the first one gone.
        first.SceneObject.DestroyNow();

        Activities.isShowFirstPurchase = false;
        var splash = Templates.Get("ChinaResources/ChinaPromoMenuPanel").Create<ChinaPromoMenuPanel>();
        Assert.Equal(7, splash.promo?.PromotionDesignId);
    }

    [Fact]
    public void AnOfferWhoseProductHoldsNoGlintShowsNoValueRibbon()
    {
        var card = Templates
            .Get<BankPanelChinaLevelGiftPurchaseButton>("BankPurchaseButtonChinaLevelGift")
            .Create(Stage.Load().GetMenuPanel().Transform);
        // The design's own reward does list 120 glint, yet the ribbon must stay hidden, so that
        // reward is not what decides it.
        card.SetPromotionDesign(new() { RewardString = "glint:120", ProductKey = "levelgift1" });
        card.productId = "levelgift1";

        card.UpdateBankRibbon();

        Assert.False(card.bankRibbon.IsActiveSelf);
    }

    /// <summary>
    /// Wraps a rebate state in the reply's shape. Ten minutes are left, so no test fails merely
    /// because the time to buy has run out.
    /// </summary>
    private static PurchaseRebateInfo Rebate(int gear, int state) =>
        new()
        {
            Code = 1,
            Msg = new()
            {
                Info = new()
                {
                    GearType = gear,
                    state = state,
                    RemainSecond = 600,
                },
            },
        };

    /// <summary>
    /// The offer runs from a day before the start time to sixty days after and recurs daily for a
    /// full day, so each one is available and only the order sets two of them apart.
    /// </summary>
    private static VWPromotionDesign Splash(int id, int order) =>
        new()
        {
            PromotionDesignId = id,
            PromotionType = PromotionType.Offer,
            Flags = 1,
            OrderIndex = order,
            FromDate = StartTime.AddDays(-1),
            ToDate = StartTime.AddDays(60),
            AvailableEveryXDays = 1,
            AvailableForDays = 1,
        };

    private static void Promotions(params VWPromotionDesign[] promotions)
    {
        // Goes through the serialized form because the manager takes its designs as text. The
        // cache is reset after the parse, so no choice kept from an earlier list is served.
        PromotionManager.Instance.ParsePromotionDesigns(
            new PromotionDesignContainer { promotionDesigns = [.. promotions] }.Serialize()
        );
        PromotionManager.Instance.ResetPromotionCache();
    }
}
