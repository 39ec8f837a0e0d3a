/*
 * Drives the tabbed offers and novice windows, the daily store and the boosting gift pager without
 * a player: a test fills the shared managers, makes or opens a window, then calls its refresh or
 * input methods directly. A tab of the offers window needs its id switched on in
 * ActivityConfigManager and something to offer, either a header in getActivityDic or, for level
 * gifts, a promotion. The managers must therefore be filled before the window refreshes. The
 * helpers at the end build those headers and promotions, and one shared assertion checks how the
 * tabs of both rows are laid out.
 */
namespace Voidwright.Game.Tests;

/// <summary>The rows of tabs of the offers and novice windows, and what they choose first.</summary>
public sealed class ActivityWindowTests : GameTest
{
    public ActivityWindowTests()
    {
        Stage.Load();
        RedPointSystem.InitRedPointTreeNode();
    }

    private static ActivityManager Activities => ActivityManager.Instance;

    /// <summary>
    /// With nothing asked for, the first tab by order is chosen; an asked tab that is in the row is
    /// kept; ContinuePurchase has no header here, so the choice falls back to the first tab again.
    /// </summary>
    [Theory]
    [InlineData(ActivityID.None, ActivityID.MonthlySupply)]
    [InlineData(ActivityID.PurchaseRebate, ActivityID.PurchaseRebate)]
    [InlineData(ActivityID.ContinuePurchase, ActivityID.MonthlySupply)]
    public void TheOffersRowFollowsTheOrderWithLevelGiftsLastAndOpensOnTheAskedTab(ActivityID asked, ActivityID chosen)
    {
        foreach (var id in new[] { ActivityID.LevelGift, ActivityID.PurchaseRebate, ActivityID.MonthlySupply })
            ActivityConfigManager.Instance.isShowAcId[id] = true;
        ActivityConfigManager.Instance.isShowAcId[ActivityID.BoostingGift] = true;
        // The orders run against the ids: 4003 has order 1 and 4002 has order 2, so a row sorted
        // by id would fail. Level gifts have no header and must come last by rule.
        Activities.getActivityDic[(int)ChinaActivityType.PurchasePanel] = new()
        {
            [4002] = Header(ActivityID.PurchaseRebate, "Rebate", order: 2),
            [4003] = Header(ActivityID.MonthlySupply, "Card", order: 1),
            [4006] = Header(ActivityID.BoostingGift, "Boosts", order: 0),
        };
        // Two level gifts are on offer, yet the row is expected to hold a single tab for them.
        Promotions(LevelGift(7), LevelGift(3));
        Activities._curActivityID = asked;
        var window = Templates
            .Get("ChinaResources/PurchaseActivityPanel")
            .Create<PurchaseActivityPanel>(Kit.ScreenCanvas(new SceneObject().Transform).Transform);

        // The window was made from its template and not through the menu, so the asked tab is
        // handed over here, before the refresh makes its choice.
        window.cur_ActivityId = (int)Activities._curActivityID;
        window.RefreshPurchaseButtons(false);

        // No boosting gift is on offer, so its tab is left out although it is switched on.
        Assert.Equal(
            [ActivityID.MonthlySupply, ActivityID.PurchaseRebate, ActivityID.LevelGift],
            window.titleTabButtons.Select(tab =>
                (ActivityID)tab.GetComponent<ThemeTitleButton>()!._activityProfile!.activityId
            )
        );
        Assert.Equal((int)chosen, window.cur_ActivityId);
        AssertTabsAreCellsOfTheRowsGrid(window.titleTabButtons, new(120, 24));
    }

    [Fact]
    public void TheStoreWindowsOpenNoSubscriptionPageOffAPhone()
    {
        List<string> opened = [];
        // The event is static and would keep this handler after the test, so the finally block
        // takes it off even when an assertion throws. Both uses of opened.Add make equal
        // delegates, which is why the removal finds it.
        UrlOpener.Opening += opened.Add;
        try
        {
            new SceneObject("Store", active: false).AddComponent<GlintStorePanel>().SubscriptionDeepLink();
            new SceneObject("Theme", active: false).AddComponent<ThemeAllPanel>().SubscriptionDeepLink();
            new SceneObject("Graded", active: false).AddComponent<GradedGiftPackPanel>().SubscriptionDeepLink();
            // Only an Android phone has a store page for its subscriptions; this desktop opens nothing.
            Assert.Empty(opened);
        }
        finally
        {
            UrlOpener.Opening -= opened.Add;
        }
    }

    [Fact]
    public void LevelGiftsGetTheirTabWhenNoOfferHasAHeader()
    {
        ActivityConfigManager.Instance.isShowAcId[ActivityID.LevelGift] = true;
        // With the whole header group gone, the tab and its title can come from nothing but the
        // level gift promotion.
        Activities.getActivityDic.Remove((int)ChinaActivityType.PurchasePanel);
        Promotions(LevelGift(7));
        var window = Templates.Get("ChinaResources/PurchaseActivityPanel").Create<PurchaseActivityPanel>();

        window.RefreshPurchaseButtons(false);

        Assert.Equal(
            ["等级礼包"],
            window.titleTabButtons.Select(tab => tab.GetComponent<ThemeTitleButton>()!.upperText.Text)
        );
        Assert.Equal((int)ActivityID.LevelGift, window.cur_ActivityId);
    }

    [Fact]
    public void TheDailyStoreTakesItsWaresInTurnsIntoItsTwoRowsAndSizesTheirRewardsFromTheRow()
    {
        // Builds eight wares as JSON members keyed "1" to "8". The double dollar sign makes {{id}}
        // the placeholder, so that single braces stay plain JSON.
        var wares = string.Join(
            ",",
            Enumerable
                .Range(1, 8)
                .Select(id =>
                    $$"""
                        "{{id}}":{"DailyShopDesignID":"{{id}}","Title":"Ware {{id}}","Price":"10","RewardString":"gas:5"}
                        """
                )
        );
        // The reply has to be in place before the download below asks for it.
        Server.Reply("""{"Code":1,"enumType":1,"activityId":1001,"Data":{""" + wares + "}}");
        Assert.True(AwaitHandler(Activities.DownloadGlintStoreData).Success);
        MenuPanelController.OpenChinaMenuPanel("GlintStorePanel", Stage.Load().GetMenuPanel().Transform, _ => { });
        Step(1);

        var store = Assert.Single(Scenes.FindAll<GlintStorePanel>());
        // Reads the names of a row's children in sibling order; the ware buttons are named after
        // their titles, so this gives the order on screen.
        string[] Row(ChinaGridLayoutGroup row) =>
            [.. Enumerable.Range(0, row.Transform.ChildCount).Select(i => row.Transform.GetChild(i).SceneObject.Name)];
        Assert.Equal(["Ware 1", "Ware 3", "Ware 5", "Ware 7"], Row(store.mainPanel));
        Assert.Equal(["Ware 2", "Ware 4", "Ware 6", "Ware 8"], Row(store.minorPanel));
        var button = store.bankMenuPurchaseButtons[0];
        // Nine tenths of the row's cell width, shared among the reward columns: a cell 200 wide
        // with 2 columns would give squares of 90.
        var side = store.mainPanel.CellSize.X * 0.9f / button.promoGrid.ConstraintCount;
        Assert.Equal(new Vector2(side, side), button.promoGrid.CellSize);
    }

    /// <summary>
    /// Only the exact text "0" counts as sold out: "00" still shows the stock, so the remainder is
    /// compared as text and not as a number. A blank title shows neither part, even with "0" left.
    /// </summary>
    [Theory]
    [InlineData("Gas", "0", false, true)]
    [InlineData("Gas", "00", true, false)]
    [InlineData(" ", "0", false, false)]
    public void ADailyWareWithoutATitleHidesOnlyItsStockWhileATitledOneShowsItsStockOrItsSoldOutCover(
        string title,
        string remain,
        bool stock,
        bool soldOut
    )
    {
        Server.Reply(
            """{"Code":1,"enumType":1,"activityId":1001,"Data":{"1":{"DailyShopDesignID":"1","Title":"Gas","Price":"10","RewardString":"gas:5"}}}"""
        );
        Assert.True(AwaitHandler(Activities.DownloadGlintStoreData).Success);
        MenuPanelController.OpenChinaMenuPanel("GlintStorePanel", Stage.Load().GetMenuPanel().Transform, _ => { });
        Step(1);
        var store = Assert.Single(Scenes.FindAll<GlintStorePanel>());
        var button = store.bankMenuPurchaseButtons[0];

        // The cached item is changed after the button was built from it, so the refresh below must
        // read the new title and remainder from this same object.
        var item = Activities.glintStoreItems[0];
        (item.Title, item.Remain) = (title, remain);
        button.UpdateButtonUI();

        Assert.Equal((stock, soldOut), (button.subtitleFrame.IsActiveSelf, button.soldOutPanel.IsActiveSelf));
    }

    [Fact]
    public void AnOffersWindowWithoutTabsClosesWithoutLeavingTheSceneDimmed()
    {
        var stage = Stage.Load();
        // With no id switched on the row gets no tab, and the window is expected to close itself
        // within the two steps. The stage's menu events are checked too, since a menu still marked
        // visible there would keep the scene dimmed.
        ActivityConfigManager.Instance.isShowAcId.Clear();
        MenuPanelController.OpenChinaMenuPanel("PurchaseActivityPanel", stage.GetMenuPanel().Transform, _ => { });
        Step(2);

        Assert.Empty(Scenes.FindAll<PurchaseActivityPanel>());
        Assert.DoesNotContain(stage.MenuEvents, menu => menu.Visible);
    }

    [Fact]
    public void TheNoviceRowFollowsTheOrderOfItsHeadersAndOpensTheFirst()
    {
        var novice = NoviceActivityManager.Instance;
        // The manager is shared, so profiles it already holds are dropped first. The three headers
        // then go in as 3, 1, 2, so that the order of insertion cannot pass for the sorted order.
        novice.acProfile.Clear();
        novice.CacheNoviceStaticData(Header(ActivityID.NovicePasses, "Pass", order: 3));
        novice.CacheNoviceStaticData(Header(ActivityID.NoviceTripleRecharge, "First", order: 1));
        novice.CacheNoviceStaticData(Header(ActivityID.NoviceTask, "Drills", order: 2));
        var window = Templates
            .Get("ChinaResources/NoviceActivityAllPanel")
            .Create<NoviceActivityAllPanel>(Kit.ScreenCanvas(new SceneObject().Transform).Transform);

        window.RefreshNoviceButtons();

        Assert.Equal(
            ["First", "Drills", "Pass"],
            window.titleTabButtons.Select(tab => tab.GetComponent<NoviceTitleButton>()!.upperText.Text)
        );
        Assert.Equal((int)ActivityID.NoviceTripleRecharge, window.cur_ActivityId);
        AssertTabsAreCellsOfTheRowsGrid(window.titleTabButtons, NoviceTitleButton.TabSize);
    }

    /// <summary>The row's sizer has fitted its grid's cells to the row's height, and the tabs stand in them in turn.</summary>
    private static void AssertTabsAreCellsOfTheRowsGrid(SceneObject[] tabs, Vector2 cell)
    {
        var grid = tabs[0].Transform.Parent!.SceneObject.GetComponent<GridLayoutGroup>()!;
        // Lays the row out at once, so that the sizes and positions below are final without
        // waiting for a frame.
        Layout.RebuildNow(grid.Transform);
        Assert.Equal(cell, grid.CellSize);
        Assert.Equal(cell.Y, grid.Transform.Height);
        Assert.All(tabs, tab => Assert.Equal(cell, tab.Transform.Size));
        // Pairs each tab with its right neighbour, so three tabs give two pairs and a single tab
        // gives none. Neighbours stand one cell plus a gap of 2 apart: tabs 120 wide start 122
        // apart, compared to two decimals.
        Assert.All(
            tabs.Zip(tabs[1..]),
            pair =>
                Assert.Equal(
                    cell.X + 2,
                    pair.Second.Transform.LocalPosition.X - pair.First.Transform.LocalPosition.X,
                    2
                )
        );
    }

    [Fact]
    public void ANovicePageMadeEarlierInTheWindowShowsAtOnceWhenChosenAgainEvenWithoutItsState()
    {
        var window = Templates
            .Get("ChinaResources/NoviceActivityAllPanel")
            .Create<NoviceActivityAllPanel>(Kit.ScreenCanvas(new SceneObject().Transform).Transform);
        var page = new SceneObject("Exchange", window.Transform);
        // The test needs this to be empty; with a stored state the first opening would have no
        // reason to wait.
        Assert.Null(NoviceActivityManager.Instance.GetNoviceExchangeInfo());

        // Made with no state stored: the page waits for the state it asked for.
        window.OpenExchangePanel(page);
        Assert.False(page.IsActiveSelf);

        // Chosen again, it is shown as it stands, and the wait ends.
        AlertController.ShowWaitPanel("Please wait...");
        // Called without a page, it has to use the one remembered from the first call. The wait
        // panel was opened by hand just before, so finding it closed afterwards shows that this
        // call ended the wait.
        window.OpenExchangePanel();
        Assert.True(page.IsActiveSelf);
        Assert.False(AlertController.MarkWaitPanel().WasOpen);
    }

    [Fact]
    public void TheNoviceWeekEndsAtTheStartOfTheSeventhDayAfterTheAccountsDay()
    {
        // An evening hour shows that the time of day is dropped: an account made on the 1st at
        // 20:00 has its week end on the 8th at 00:00, which is 6 days and 4 hours later.
        UserManager.Instance.user.CreationDate = Time.UtcNow.Date.AddHours(20);
        var window = Templates.Get("ChinaResources/NoviceActivityAllPanel").Create<NoviceActivityAllPanel>();

        window.GetCurrentimerCD(out var left);

        // The exact comparison needs the game's clock to give the same time as in the call above,
        // so no step may come between them.
        Assert.Equal(Time.UtcNow.Date.AddDays(7) - Time.UtcNow, left);
    }

    [Fact]
    public void BoostingGiftsTurnAPageOnlyForADragOfAThirdOfTheWindow()
    {
        var page = Templates.Of<BoostingGiftPanel>().Create<BoostingGiftPanel>(Stage.Load().GetMenuPanel().Transform);
        Step();
        var pager = page.pagePanel;
        // Three pages spread evenly over a scroll range of 0 to 1 rest at 0, 0.5 and 1. ResetPost
        // works the positions out from the children, so it must come after they are added.
        foreach (var name in new[] { "A", "B", "C" })
            _ = new SceneObject(name, page.GiftItemTrans);
        pager.ResetPost();
        Assert.Equal([0, 0.5, 1], pager.posList);
        // Set by hand so that the drags do not depend on the window's size. From 300 to 250 is 50,
        // too short to turn; 300 to 100 is 200 leftwards and goes one page on; 0 to 400 is
        // rightwards and goes one page back.
        pager.swipeThreshold = 100;

        Drag(pager, 300, 250);
        Assert.Equal((0, 0.0), (pager.curIndex, pager.targethorizontal));
        Drag(pager, 300, 100);
        Assert.Equal((1, 0.5), (pager.curIndex, pager.targethorizontal));
        Drag(pager, 0, 400);
        Assert.Equal(0, pager.curIndex);

        static void Drag(BoostingGiftPagePanel pager, float from, float to)
        {
            pager.OnBeginDrag(new() { Position = new(from, 0) });
            pager.OnEndDrag(new() { Position = new(to, 0) });
        }
    }

    /// <summary>
    /// The type is the id divided by 1000 without its remainder, so 4002 gives 4.
    /// </summary>
    private static ActivityProfile Header(ActivityID id, string title, int order) =>
        new()
        {
            activityId = (int)id,
            enumType = (int)id / 1000,
            Title = title,
            orderIndex = order,
        };

    /// <summary>
    /// On offer from a day before the test clock's start until 60 days after it. Being available
    /// for 1 day in every 1 leaves no gap in that span.
    /// </summary>
    private static VWPromotionDesign LevelGift(int id) =>
        new()
        {
            PromotionDesignId = id,
            PromotionType = PromotionType.LevelGift,
            FromDate = StartTime.AddDays(-1),
            ToDate = StartTime.AddDays(60),
            AvailableEveryXDays = 1,
            AvailableForDays = 1,
        };

    /// <summary>
    /// The designs are serialized and parsed back, so they enter the manager by its parser and not
    /// by its fields. The cache is reset last, so that what is read afterwards is built from these
    /// designs.
    /// </summary>
    private static void Promotions(params VWPromotionDesign[] promotions)
    {
        PromotionManager.Instance.ParsePromotionDesigns(
            new PromotionDesignContainer { promotionDesigns = [.. promotions] }.Serialize()
        );
        PromotionManager.Instance.ResetPromotionCache();
    }
}
