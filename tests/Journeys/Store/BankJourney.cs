namespace Voidwright.Journeys;

public class BankJourney : Journey
{
    private const string Settle = "/LocalChannel/SettleOrder";

    private static int Receipts(Player player)
    {
        var id = UserManager.Instance.user.Id;
        return player.Server.Transact(world =>
            world.Captain(id).Inbox.Count(message => message.UserName == "quillfen")
        );
    }

    [Fact]
    public void APackIsCancelledOnceAndThenBoughtAndItsReceiptOutlivesARestart()
    {
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.EmailVerificationStatus = LocalServer.EmailVerificationStatus.IsEmailVerified,
                firstPurchaseMade: false
            );
            player.ArriveHome();
            player.OpenBank();
            // Until the first purchase, the bank shows the first-recharge offer over itself.
            player.WaitFor("Buy".In("ChinaPromoMenuPanel"));
            player.Click("CloseButton".In("ChinaPromoMenuPanel"));
            player.WaitForGone("ChinaPromoMenuPanel");
            player.Picture("bank");

            player.ScrollTo("￥6".In("500glint"));
            player.Click("￥6".In("500glint"));
            player.WaitFor("Clip of Glint".In("BankPurchaseInfoPanel"));
            player.Picture("pack");
            player.Click("BuyButton");
            player.AnswerPayment(confirm: false);
            Assert.Equal(0, Receipts(player));
            Assert.DoesNotContain(player.Server.Requests, request => request.Contains(Settle));
            Assert.False(player.Sees("BankPurchaseInfoPanel"));

            player.Click("￥6".In("500glint"));
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            player.WaitUntil(() => Receipts(player) == 1, what: "the receipt is in the inbox");
            Assert.False(player.Sees("BankPurchaseInfoPanel"));
            Assert.Contains(1, UserManager.Instance.user.ActivatedPromotions);
            player.Picture("bought");
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            Assert.Equal(1, Receipts(player));
            Assert.Contains(1, UserManager.Instance.user.ActivatedPromotions);
            player.OpenBank();
            Assert.True(player.Sees("Clip of Glint"));
            player.Click("CloseButton".In("BankMenuPanel"));
            player.Wait(1);

            // The goods are the receipt's, handed over once when it is collected from the inbox.
            var glint = player.OnServer.Credits;
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Inbox");
            player.WaitFor("Thank you for your purchase: Clip of Glint. Collect your goods here.");
            player.Picture("receipt");
            player.Click("Collect".Near("Thank you for your purchase: Clip of Glint. Collect your goods here."));
            player.WaitFor("Collected!");
            Assert.Equal(glint + 500, player.OnServer.Credits);
        });
    }

    [Fact]
    public void AOnceOnlyOfferGoesAwayWhenBoughtAndStaysAway()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            player.ScrollTo("￥30".In("sale3-Captain's Chest"));
            player.Picture("offers");
            player.Click("￥30".In("sale3-Captain's Chest"));
            player.WaitFor("Captain's Chest".In("BankPurchaseInfoPanel"));
            player.Picture("chest");
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            player.WaitUntil(() => !player.Sees("Captain's Chest"), what: "the chest leaves the bank");
            Assert.True(player.Sees("Dockside Deal"));
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            Assert.False(player.Sees("Captain's Chest"));
            Assert.Contains(112, player.OnServer.ActivatedPromotions);
        });
    }

    [Fact]
    public void TheMembershipIsJoinedOnceAndShowsAsSubscribedAfterARestart()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            player.Click("Voidwright Membership");
            player.WaitFor("Join");
            player.Picture("membership");
            player.Click("Join");
            Assert.False(player.CanClick("Join"));
            player.AnswerPayment(confirm: true);
            player.WaitForGone("SubscriptionInfoPanel");
            player.WaitFor("Subscribed");
            Assert.True(player.OnServer.VipExpiryDate > player.Clock.GetUtcNow().UtcDateTime.AddDays(29));
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            player.WaitFor("Subscribed");
            player.Picture("subscribed");
        });
    }
}
