/*
 * Checks the bank from its price texts and bonus sums up to its windows and their payment state.
 * The constructor loads a stage and gives the server its replies, and tests then build single
 * buttons from templates or open whole panels on that stage. Much of what they touch is static or
 * held by managers (the promotions, the settings, the ship, the currently open bank and the
 * refresh flag), so a test sets what it relies on before it draws. Changes on screen take game
 * time, which passes only through Step and StepUntil. Tests that listen to a static event detach
 * again in a finally block.
 */
namespace Voidwright.Game.Tests;

public sealed class BankTests : GameTest
{
    private readonly Stage stage;

    public BankTests()
    {
        // xUnit builds the class anew for each test case, so each one starts from a freshly loaded
        // stage with these replies in place before a panel opens.
        stage = Stage.Load();
        Server.ReplyTo("/LiveOpsService/GetTodayLiveOps2", "<GetTodayLiveOps2><LiveOps /></GetTodayLiveOps2>");
        Server.ReplyTo("/sdk/data-stat/event.php", "{}");
    }

    private static VWUser User => UserManager.Instance.user;

    [Theory]
    [InlineData(600, "￥6")]
    [InlineData(650, "￥6.5")]
    [InlineData(1, "￥0.01")]
    [InlineData(12800, "￥128")]
    public void APriceInHundredthsShowsAsYuanInItsShortestForm(int hundredths, string shown) =>
        Assert.Equal(shown, BankButtonGeneric.FormatYuan(hundredths));

    [Fact]
    public void AVipBonusAndABonusSaleAddUpOnAPack()
    {
        // The rank gives 10 % and the sale 15 %, both reckoned on the pack's own 2500: 250 + 375 =
        // 625. Compounding them would give more. The rank asks for one reward point, so the user's
        // ten meet it; with hasSale false only the rank's 250 remains.
        FillPromotions(Rank());
        ShipManager.Instance.PlayerShip = new() { ShipDesign = new() };
        User.PurchaseRewardPoints = 10;
        SettingsManager.Instance.liveOps = new() { SaleType = SaleType.Bonus, SaleArgument = 15 };

        Assert.Equal((2500, 625), BankPanelPurchaseButton.GlintOf("2500glint", hasSale: true));
        Assert.Equal((2500, 250), BankPanelPurchaseButton.GlintOf("2500glint", hasSale: false));
    }

    [Theory]
    [InlineData("glint:1500", 1500)]
    [InlineData("glint:500", 500)]
    [InlineData("purchasePoints:20", 200)]
    public void TheRibbonCountsWhatAnOfferAddsInGlint(string rewards, int value)
    {
        // At 1000 the 20 points count for 200 Glint, ten for each point, while Glint in the reward
        // string counts as it stands. The pack's own 500 is left out of the ribbon.
        SettingsManager.Instance.settings.RewardPointPercentage = 1000;
        var promotion = new VWPromotionDesign { RewardString = rewards };
        Assert.Equal(value, BankPanelPurchaseButton.RibbonValue("500glint", hasSale: false, promotion));
    }

    [Theory]
    [InlineData(20, "+1")]
    [InlineData(19, null)]
    public void APacksRewardPointsShowFromOneWholePoint(int percentage, string? badge)
    {
        // The expected badges fit 500 × 20 / 10000 = 1 point, whereas 19 gives 0.95 and so no
        // badge.
        SettingsManager.Instance.settings.RewardPointPercentage = percentage;
        var strip = new SceneObject("Strip", stage.GetMenuPanel().Transform).AddComponent<BankButtonSaleBehaviour>();
        strip.ShowSaleReward(false, "500glint", false);
        // The second call stands for a redraw: it must leave one badge in the strip, not stack
        // another beside it.
        strip.ShowSaleReward(false, "500glint", false);
        Step();
        Assert.Equal(badge is null ? 0 : 1, strip.Transform.ChildCount);
        // Hidden badges are searched too, so one left behind inactive would also fail the test.
        var badges = strip.SceneObject.GetComponentsInChildren<BankPurchaseBonusPanel>(includeInactive: true);
        Assert.Equal(badge is null ? [] : [badge], badges.Select(shown => shown.bonusText.Text));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void AnOfferMarkedForABadgeShowsItOnItsButton(int flags, bool badge)
    {
        // The button gets its product and promotion before UpdateUI, which draws from them. Of the
        // two flag values 2 brings the badge and 4 does not, so merely having some flag set is not
        // enough.
        var button = Templates
            .Of<BankPanelChinaPurchaseButton>()
            .Create<BankPanelChinaPurchaseButton>(stage.GetMenuPanel().Transform);
        button.productId = "sale1";
        button.SetPromotionDesign(new() { PromotionDesignId = 3, Flags = flags });
        button.UpdateUI(null);
        Step();
        Assert.Equal(badge ? 1 : 0, button.vipBadgeContainer.Transform.ChildCount);
    }

    [Fact]
    public void ACardLeftTurnedOverComesBackOnItsFrontWhenTheBankRedrawsIt()
    {
        var button = Templates
            .Of<BankPanelChinaPurchaseButton>()
            .Create<BankPanelChinaPurchaseButton>(stage.GetMenuPanel().Transform);
        button.productId = "500glint";
        button.SetPromotionDesign(new() { PromotionDesignId = 3, RewardString = "glint:100" });
        button.UpdateUI(null);
        // These parts are held from before the first turn, so the later checks show that the same
        // objects are hidden and brought back.
        var front = new[] { button.titleText!.SceneObject, button.bankMenuPurchaseIcon.SceneObject };

        Flip();
        Assert.Equal((true, false), (Back().IsActiveSelf, front.Any(part => part.IsActiveSelf)));

        // A redraw while the card lies on its back must undo the turn completely: back hidden,
        // title and icon shown again, sale content active.
        button.UpdateUI(null);
        Step();
        Assert.Equal((false, true), (Back().IsActiveSelf, front.All(part => part.IsActiveSelf)));
        Assert.True(button.saleContent.SceneObject.IsActiveSelf);

        // One turn shows the new back.
        Flip();
        Assert.Equal((true, false), (Back().IsActiveSelf, front.Any(part => part.IsActiveSelf)));

        void Flip()
        {
            button.OnSaleInfoButtonClicked();
            // The turn is animated, and 0.6 seconds lets it finish before either side is
            // inspected.
            Step(0.6f);
        }

        // The back is looked up afresh at each call because a redraw can replace it. Views already
        // destroyed are passed over by Exists, and Single fails if two live backs are left on the
        // button.
        SceneObject Back() =>
            Assert
                .Single(
                    button.SceneObject.GetComponentsInChildren<BankSaleInfoBehaviour>(includeInactive: true),
                    view => view.Exists()
                )
                .SceneObject;
    }

    [Fact]
    public void TheMembershipGlowsInTheListInItsOwnPlace()
    {
        // The button is created between two boxes so that its place can be checked: a glow added
        // at the end of the column would land at index 2 instead of 1.
        var list = Kit.Column(Kit.Box().Size(20)).Under(stage.GetMenuPanel().Transform);
        var button = Templates.Of<BankButtonSubscription>().Create<BankButtonSubscription>(list.Transform);
        Kit.Box().Size(20).Under(list.Transform);
        Step();

        // The button is no longer a direct child of the list: the glow has taken its place there
        // and holds it.
        var glow = button.Transform.Parent!;
        Assert.Same(list.Transform, glow.Parent);
        Assert.Equal(1, glow.SiblingIndex);
        Assert.Contains(
            glow.SceneObject.GetComponentsInChildren<Image>(),
            image => image.Color == BankButtonSubscription.MembershipGlow
        );
        // The column now lays out the glow and not the button, so the glow itself has to carry the
        // height.
        Assert.Equal(44, glow.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight);
    }

    [Fact]
    public void ASalesIconRestsAndThenPunchesForAsLongAsItShows()
    {
        var button = Templates
            .Of<BankPanelChinaPurchaseButton>()
            .Create<BankPanelChinaPurchaseButton>(stage.GetMenuPanel().Transform);
        button.saleProfile.SetActive(true);
        var icon = button.saleProfile.Transform;

        // A punch is counted when the scale rises past 1.05 after a frame below it, so one that
        // stays large for many frames counts once.
        var (punches, largest, wasLarge) = (0, 0f, false);
        var start = Time.Elapsed;
        // The loop runs on game time, not on a number of frames, so the count of two belongs to
        // six seconds whatever a step lasts.
        while (Time.Elapsed - start < 6)
        {
            Step();
            var large = icon.LocalScale.X > 1.05f;
            (punches, wasLarge, largest) = (
                punches + (large && !wasLarge ? 1 : 0),
                large,
                MathF.Max(largest, icon.LocalScale.X)
            );
        }
        Assert.Equal(2, punches);
        Assert.InRange(largest, 1.2f, 1.25f);
        // The icon must be back at rest when the six seconds end, to two decimals; changing the
        // rhythm or the length of the loop can leave it in mid-punch here.
        Assert.Equal(1, icon.LocalScale.X, 2);
    }

    /// <summary>
    /// The comparison is strict, so level 7 stays shut and 8 opens. Case and spaces make no
    /// difference, and the third case shows that the level is still read when another condition is
    /// joined to it.
    /// </summary>
    [Theory]
    [InlineData("ShipLevel > 7", 7, false)]
    [InlineData("shiplevel>7", 8, true)]
    [InlineData("shiplevel>7&&purchaserewardpoints>0", 8, true)]
    [InlineData("", 1, true)]
    public void ALevelGiftOpensOnceTheShipPassesTheLevel(string requirement, int shipLevel, bool open)
    {
        ShipManager.Instance.PlayerShip = new() { ShipDesign = new() { ShipLevel = shipLevel } };
        var button = new SceneObject("Gift").AddComponent<BankPanelChinaLevelGiftPurchaseButton>();
        button.SetPromotionDesign(new() { RequirementString = requirement });

        Assert.Equal(open, button.IsMeetTheRequirements());
        // An empty requirement leaves the gift open and names no level, so there is no limit to
        // compare.
        if (requirement.Length > 0)
            Assert.Equal(7, button.limitLevel);
    }

    [Theory]
    [InlineData(UserStatus.SubscriptionInGracePeriod, "yellow")]
    [InlineData(UserStatus.SubscriptionAccountOnHold, "red")]
    public void ATroubledSubscriptionIsShownOnOpeningAndItsAlertOpensNoStorePageOffAndroid(
        UserStatus trouble,
        string colour
    )
    {
        List<string> opened = [];
        UrlOpener.Opening += opened.Add;
        try
        {
            // The status has to be set before the bank opens, since the alert is raised on
            // opening.
            User.UserStatus = trouble;
            stage.Open<BankMenuPanel>();
            Step(0.3f);
            Assert.Contains(
                ShownTexts,
                text => text.Contains($"<color={colour}>Subscription Issue", StringComparison.Ordinal)
            );
            // Checked once before the key is pressed and once after, so that neither showing the
            // alert nor confirming it opens a page.
            Assert.Empty(opened);

            Click("Ok");
            Step(0.3f);
            Assert.DoesNotContain(ShownTexts, text => text.Contains("Subscription Issue", StringComparison.Ordinal));
            // Only an Android phone has a store page for its subscriptions; this desktop opens nothing.
            Assert.Empty(opened);
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting in later tests.
            UrlOpener.Opening -= opened.Add;
        }
    }

    [Fact]
    public void ASecondBankLeavesTheFirstRegisteredAndAFlagSetMeanwhileIsTakenByTheNext()
    {
        var first = stage.Open<BankMenuPanel>();
        // The second panel is made directly, past the stage, while the first is still open. It
        // must neither take over the registration nor clear it when it is destroyed.
        var second = MenuPanelController.CreateMenuPanel("BankMenuPanel", stage.GetMenuPanel().Transform)!;
        Assert.Same(first, BankMenuPanel.currentInstance);
        second.Destroy();
        Step();
        Assert.Same(first, BankMenuPanel.currentInstance);

        first.CloseMenu();
        StepUntil(() => !first.Exists());
        Assert.Null(BankMenuPanel.currentInstance);
        // No bank is open to redraw itself now, so the failure is kept as a flag; the next bank to
        // open takes it and clears it.
        BankMenuPanel.PurchaseFailed(null);
        Assert.True(BankMenuPanel.ShouldRefreshBankUI);
        stage.Open<BankMenuPanel>();
        Step();
        Assert.False(BankMenuPanel.ShouldRefreshBankUI);
    }

    [Fact]
    public void AnOfferWindowCannotBeClosedDuringItsPaymentAndTheHooksReleaseIt()
    {
        var bought = 0;
        var button = new SceneObject(
            "Button",
            stage.GetMenuPanel().Transform
        ).AddComponent<BankPanelChinaPurchaseButton>();
        var panel = stage.Open<BankPurchaseInfoPanel>();
        // The callback only counts and reports no result, which keeps the payment pending until
        // the test ends it through PurchaseCompleted.
        panel.InitializeInfo(button, "500glint", (_, _) => bought++, false, null, null);
        panel.PurchaseButtonClicked();
        Assert.Equal(1, bought);

        // While the payment is pending, a request to close is ignored; a whole second passes to
        // show that it is not merely delayed.
        panel.HandleClose();
        Step(1);
        Assert.True(panel.isShown);

        // With false the window is released but stays open, so a second HandleClose is needed.
        // Called without an argument, as in the sound test below, it closes the window as well.
        BankPurchaseInfoPanel.PurchaseCompleted(false);
        Step(1);
        Assert.True(panel.isShown);
        panel.HandleClose();
        StepUntil(() => !panel.Exists());
        Assert.Null(BankPurchaseInfoPanel.currentInstance);
    }

    [Fact]
    public void AStoreTestPurchaseThatFailsStillReleasesTheOfferWindowAndHasTheBankRebuilt()
    {
        // The purchase fails on the way (this server takes no secure calls): the windows must be released all the same.
        var button = new SceneObject(
            "Button",
            stage.GetMenuPanel().Transform
        ).AddComponent<BankPanelChinaPurchaseButton>();
        var panel = stage.Open<BankPurchaseInfoPanel>();
        panel.InitializeInfo(
            button,
            "500glint",
            (_, _) => TestManager.Instance.InitiateTestPurchase("500glint", 0),
            false,
            null,
            null
        );
        // The flag is static and may still be set from before; clearing it makes the later check
        // prove that this purchase raised it.
        BankMenuPanel.ShouldRefreshBankUI = false;
        panel.PurchaseButtonClicked();

        StepUntil(() => !panel.Exists());
        Assert.True(BankMenuPanel.ShouldRefreshBankUI);
        Assert.Contains(TakeErrors(), error => error.Contains("PurchaseGlint", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOfferWindowsBuyKeyAndTheBanksRankKeyPlayOnlyTheirOwnClick()
    {
        var rank = Rank();
        // The title is what the test clicks by later, and it must be set before FillPromotions,
        // which passes the promotions on as text.
        rank.Title = "Gold Rank";
        FillPromotions(rank);
        ShipManager.Instance.PlayerShip = new() { ShipDesign = new() };
        User.PurchaseRewardPoints = 10;
        var bought = 0;
        var button = new SceneObject(
            "Button",
            stage.GetMenuPanel().Transform
        ).AddComponent<BankPanelChinaPurchaseButton>();
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        // Listening starts before the first window opens, so its opening sound heads the list.
        SoundMixer.Played += Hear;
        try
        {
            var panel = stage.Open<BankPurchaseInfoPanel>();
            panel.InitializeInfo(button, "500glint", (_, _) => bought++, false, null, null);
            Step(0.3f);
            Click("BuyButton");
            Assert.Equal(1, bought);
            // Closes the window with no key pressed, which accounts for the second click in the
            // expected list.
            BankPurchaseInfoPanel.PurchaseCompleted();
            StepUntil(() => !panel.Exists());

            stage.Open<BankMenuPanel>();
            Step(0.3f);
            Click("Gold Rank");
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }

        // The windows sound as they open and close; each key plays its click once, with no press tick on top.
        string[] expected = ["menuOpen.ogg", "Click.ogg", "Click.ogg", "menuOpen.ogg", "Click.ogg", "menuOpen.ogg"];
        Assert.Equal(expected, heard);
        TakeErrors();
    }

    /// <summary>
    /// A rank that holds from one reward point on and adds 10 % Glint; the tests give the user ten
    /// points to reach it.
    /// </summary>
    private static VWPromotionDesign Rank() =>
        new()
        {
            PromotionDesignId = 9,
            PromotionType = PromotionType.VIP,
            OrderIndex = 1,
            RequirementString = "purchaserewardpoints>=1",
            GlintBonusPercentage = 10,
        };

    /// <summary>
    /// The promotions travel as serialized text through the manager's own parser. The manager
    /// therefore holds copies: changing a promotion after this call does not reach it.
    /// </summary>
    private static void FillPromotions(params VWPromotionDesign[] promotions) =>
        PromotionManager.Instance.ParsePromotionDesigns(
            new PromotionDesignContainer { promotionDesigns = [.. promotions] }.Serialize()
        );
}
