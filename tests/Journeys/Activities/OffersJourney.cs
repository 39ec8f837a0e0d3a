/*
 * Plays through the offers window: the monthly card, the purchase rebate, level packs, boosting
 * gifts and the pages that count purchases and spending. Each test begins its own captain, and
 * those about daily rewards play a second session after Skip has moved the clock on. Payments are
 * answered by the test through AnswerPayment, after which it waits for the page or the server's
 * record to change. Balances are read just before a claim and compared with the value after it, so
 * a check does not depend on what the captain started with.
 */
namespace Voidwright.Journeys;

public class OffersJourney : Journey
{
    /// <summary>
    /// The first day claims from the card's own page and the second from the counter's shortcut, so
    /// both ways of claiming are covered with one purchase.
    /// </summary>
    [Fact]
    public void TheMonthlyCardIsBoughtThenPaysItsDailyGlintOnceADay()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.Click("Offers");
            player.WaitFor("PurchaseActivityPanel");
            player.Click("Monthly Card".In("PurchaseActivityPanel"));
            player.WaitFor("￥68购买月卡");
            player.Wait(0.5f);
            player.Picture("card-on-sale");

            player.Click("￥68购买月卡");
            player.AnswerPayment(confirm: true);
            player.WaitFor("领取".In("PurchaseMonthCardPanel"));
            // Buying alone uses up no day: 30 remain here, and the next day's session sees 29.
            Assert.True(player.Sees("剩余30天"));
            player.Picture("card-bought");

            // Read after the purchase and before the claim, so the difference of 10 is the day's
            // pay and nothing else.
            var glint = player.OnServer.Credits;
            player.Click("领取".In("PurchaseMonthCardPanel"));
            player.WaitFor("已领取".In("PurchaseMonthCardPanel"));
            player.WaitUntil(() => player.OnServer.Credits == glint + 10, what: "the day's Glint is paid");
            player.Wait(0.5f);
            player.Picture("card-claimed");
        });
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            // The Glint counter's shortcut claims the day's Glint while it can be claimed, and opens the card after.
            player.ArriveHomeWithRewardsWaiting();
            // Taken anew, since the balance now includes the first day's pay and whatever arriving
            // home brought.
            var glint = player.OnServer.Credits;
            player.Click("GlintCounter");
            player.Click("Monthly Card");
            player.WaitUntil(() => player.OnServer.Credits == glint + 10, what: "the day's Glint is paid");
            player.Wait(1);
            // The counter's menu stays open after the claim.
            player.Click("Monthly Card");
            player.WaitFor("已领取".In("PurchaseMonthCardPanel"));
            Assert.True(player.Sees("剩余29天"));
            player.Wait(0.5f);
            player.Picture("card-shortcut");
        });
    }

    /// <summary>The counter's shortcut is pressed again while the offers window is still on its way out.</summary>
    [Fact]
    public void TheMonthlyCardShortcutPressedAsTheOffersCloseLeavesNoWaitBehind() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.Click("GlintCounter");
            // This captain has bought no card, so there is no Glint to claim and a single press
            // brings up the offers window.
            player.Click("Monthly Card");
            player.WaitFor("PurchaseActivityPanel");
            player.Press(KeyCode.Escape);
            // Pressed straight after Escape, with no wait, so that it lands while the window is
            // closing. The counter is not pressed again because its menu is still open.
            player.Click("Monthly Card");
            player.WaitForGone("Please wait...");
            // The notice going away is not enough: input must also be accepted again, or the
            // player would be stuck on the home ship.
            player.WaitUntil(() => AlertController.IsInputAvailable, what: "the home ship takes input again");
        });

    /// <summary>
    /// The rebate page is visited before a purchase, just after it and three days later, to see it
    /// go from no tier, to tier one, to a daily reward that can be claimed.
    /// </summary>
    [Fact]
    public void APurchaseReachesARebateTierWhoseDailyRewardIsClaimedLater()
    {
        Play(player =>
        {
            // The second session checks that a claim raises the gas quantity, so the tank starts
            // empty.
            player.BeginWithoutTips(SeededCaptains.Graduate(), captain => captain.Ship.Gas.Quantity = 0);
            player.ArriveHomeWithRewardsWaiting();
            player.Click("Offers");
            player.Click("Purchase Rebate".In("PurchaseActivityPanel"));
            player.WaitFor("尚未达成返利条件");
            player.Wait(0.5f);
            player.Picture("rebate-none");

            player.Click("购买".In("PurchaseRebatePanel"));
            player.WaitFor("Bank".In("BankMenuPanel"));
            // The price is looked for inside the 500glint card, because the same price may stand
            // on other cards of the bank.
            player.ScrollTo("￥6".In("500glint"));
            player.Click("￥6".In("500glint"));
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            player.Click("CloseButton".In("BankMenuPanel"));
            player.Wait(1);

            // The bank took the offers window's place; the rebate now counts the purchase.
            player.Click("Offers");
            player.Click("Purchase Rebate".In("PurchaseActivityPanel"));
            player.WaitFor("当前达成一档返利");
            player.Wait(0.5f);
            player.Picture("rebate-tier-one");
        });
        Skip(TimeSpan.FromDays(3));
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            player.Click("Offers");
            player.Click("Purchase Rebate".In("PurchaseActivityPanel"));
            player.WaitFor("领取".In("PurchaseRebatePanel"));
            // Read after arriving home and right before the claim, so gas gained over the three
            // skipped days is not taken for the reward.
            var gas = player.OnServer.Ship.Gas.Quantity;
            player.Click("领取".In("PurchaseRebatePanel"));
            player.WaitFor("已领取".In("PurchaseRebatePanel"));
            player.WaitUntil(() => player.OnServer.Ship.Gas.Quantity > gas, what: "the first day's gas arrives");
            Assert.True(player.Sees("Claimed".In("RebateItem")));
            player.Wait(0.5f);
            player.Picture("rebate-claimed");

            player.Click("HelpButton".In("PurchaseRebatePanel"));
            player.WaitFor("HelpRebatePanel");
            player.Wait(0.5f);
            player.Picture("rebate-top-ups");
        });
    }

    /// <summary>
    /// Both purchases must come before the daily purchases page is opened, because that page's
    /// first reward is earned by them.
    /// </summary>
    [Fact]
    public void ALevelPackAndABoostingGiftAreBoughtAndLeaveTheirPages()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHomeWithRewardsWaiting();
            player.Click("Offers");
            player.Click("等级礼包".In("PurchaseActivityPanel"));
            player.WaitFor("Dockhand's Kit");
            Assert.True(player.Sees("Bosun's Locker"));
            // The page holds back packs that this captain is not offered: two are listed and this
            // one must be absent.
            Assert.False(player.Sees("Commodore's Trunk"));
            player.Wait(0.5f);
            player.Picture("level-packs");

            player.Click("￥6".In("salelevel1-Dockhand's Kit"));
            player.WaitFor("Dockhand's Kit".In("BankPurchaseInfoPanel"));
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            player.WaitUntil(() => !player.Sees("Dockhand's Kit"), what: "the bought pack leaves the page");
            // Checked without a wait: once the pack has left the page, the server must already
            // hold its promotion.
            Assert.Contains(130, player.OnServer.ActivatedPromotions);

            player.Click("Boosting Gifts".In("PurchaseActivityPanel"));
            player.WaitFor("Cruiser Boost".In("BoostingGiftPanel"));
            player.Wait(0.5f);
            player.Picture("boosting-gifts");
            player.Click("￥6".In("BoostingGiftPanel"));
            player.AnswerPayment(confirm: true);
            // The server's record is awaited first and the page second, so a failure tells which
            // of the two did not follow the payment.
            player.WaitUntil(() => player.OnServer.ActivatedPromotions.Contains(150), what: "the gift is taken");
            player.WaitUntil(() => !player.Sees("Thruster Tune-up"), what: "the bought gift leaves the page");
            player.Picture("boosting-bought");

            // Two purchases today count one day of continuous purchase.
            player.Click("Daily Purchases".In("PurchaseActivityPanel"));
            player.WaitFor("累计充值1天");
            player.Wait(0.5f);
            player.Picture("daily-purchases");
            // The page refreshes no balance, so the reward waits in the inbox.
            var inbox = player.OnServer.Inbox.Count;
            player.Click("领取".Near("累计充值1天"));
            player.WaitFor("已领取".Near("累计充值1天"));
            // The count was taken before the claim, so the reward must arrive as exactly one
            // message.
            Assert.Equal(inbox + 1, player.OnServer.Inbox.Count);

            player.Click("Big Spender".In("PurchaseActivityPanel"));
            player.WaitFor("Spend 100 Glint");
            player.Wait(0.5f);
            player.Picture("big-spender");
            // Made anew after the purchases, the tabs still share the whole row among themselves.
            var offers = Scenes.Find<PurchaseActivityPanel>()!;
            var shown = offers.titleTabButtons.Count(tab => tab.IsActiveInHierarchy);
            var row = offers.titleTabPanel.Transform;
            // The tabs that the panel knows of must equal the active children of the row. A tab
            // left over from an earlier build of the row would make the second count larger.
            Assert.Equal(shown, row.Children.Count(tab => tab.SceneObject.IsActiveSelf));
            var cell = row.SceneObject.RequireComponent<GridLayoutGroup>().CellSize.X;
            // Tabs pass if they are about 120 wide, or if together with gaps of 2 they fill the
            // row to within 1. For example, 8 tabs in a row of 900 have 14 of gaps, so each must
            // be at least (899 - 14) / 8, about 110.6.
            Assert.True(
                cell >= 120 - 0.5f || shown * cell + 2 * (shown - 1) >= row.Width - 1,
                $"{shown} tabs of {cell} in a row of {row.Width}."
            );
        });
    }
}
