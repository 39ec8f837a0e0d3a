/*
 * Follows purchases through the local shop: an order is generated with a checksum, settled by its
 * id, and its goods or rights are then looked for on the captain. Order, OrderRefusal and the
 * CanMakePurchase checks build their requests through Fields, so an order and a mere question
 * carry the same data. Goods arrive as a receipt in the inbox, while memberships and the season
 * pass change the captain directly. Some tests advance the clock and sign in again to reach the
 * next day.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class ChannelOrderTests : ServerTest
{
    private const string MakeOrder = "/UserService/GenerateAggregatorSDKGameOrder";
    private const string Settle = "/LocalChannel/SettleOrder";

    private string Date => Now.ToString("s");

    [Fact]
    public void AnOrderIsPaidOnceAndItsGoodsWaitInAReceiptPushedBeforeTheRecord()
    {
        var player = SignIn(SeededCaptains.Graduate());
        // Read before the order, to show later that settling leaves the balance alone.
        var glint = player.Captain.Glint;
        var orderId = Order(player, "2500glint", promotionId: 103);

        var settled = player.Ask(Settle, new { orderId });
        // Settling is not repeatable: the same id a second time is refused, so goods can't be
        // delivered twice.
        Assert.Contains("That order has been paid already.", player.Refusal(Settle, new { orderId }));
        Assert.Equal("That order cannot be found.", player.Refusal(Settle, new { orderId = "nope" }));

        Assert.NotNull(settled.Element("User"));
        var receipt = Controls
            .Transact(world => world.Captain(player.Id).Inbox)
            .Single(message => message.UserId == ChannelOrderService.StoreUserId);
        Assert.Equal((ActivityType.Reward, "quillfen"), (receipt.ActivityType, receipt.UserName));
        // The trailing bar shows that something follows the bought goods: the first purchase's
        // gift. The second receipt below is compared whole and ends at the points.
        Assert.StartsWith("glint:2500|purchasePoints:25|", receipt.ActivityArgument);

        // The Glint waits for the inbox; the first purchase's gift rides along, once.
        Assert.Equal(glint, player.Captain.Glint);
        Assert.Contains(1, player.Captain.ActivatedPromotions);
        var pushes = Controls.PushesOn(Channel.User(player.Id));
        // The order of the last two pushes is the rule here: first the receipt, which bears the
        // store's name, then the captain's record, which has no UserName and so reads as empty.
        Assert.Equal(["quillfen", ""], pushes.TakeLast(2).Select(push => push["UserName"]?.ToString() ?? ""));

        var second = Order(player, "2500glint", promotionId: 103);
        player.Ask(Settle, new { orderId = second });
        Assert.Equal(
            "glint:2500|purchasePoints:25",
            Controls
                .Transact(world => world.Captain(player.Id).Inbox)
                .Last(message => message.UserId == ChannelOrderService.StoreUserId)
                .ActivityArgument
        );
    }

    [Fact]
    public void AOnceOnlyOfferIsRefusedAfterItsPurchaseAndADailyOneComesBackTomorrow()
    {
        // Offer 112, for sale3, can be taken once; offer 110, for sale1, once a day.
        var player = SignIn(SeededCaptains.Graduate());
        player.Ask(Settle, new { orderId = Order(player, "sale3", promotionId: 112) });
        player.Ask(Settle, new { orderId = Order(player, "sale1", promotionId: 110) });
        Assert.Equal("You have taken that offer already.", OrderRefusal(player, "sale3", 112));
        Assert.Equal("You have taken that offer already.", OrderRefusal(player, "sale1", 110));
        // Offer 110 has been taken today as well, yet the answer names the wrong product: that
        // check comes before the one for offers already taken.
        Assert.Equal("That offer is not for this product.", OrderRefusal(player, "sale2", 110));

        Clock.Advance(TimeSpan.FromDays(1));
        player = SignIn(player.Id);
        Order(player, "sale1", promotionId: 110);
        Assert.Equal("You have taken that offer already.", OrderRefusal(player, "sale3", 112));
    }

    [Fact]
    public void MembershipRunsForThirtyDaysAndIsNotSoldTwice()
    {
        var player = SignIn(SeededCaptains.Graduate());
        // Promotion 0 means a purchase without an offer. Membership and the season pass are sold
        // that way; 500glint, below, is not.
        player.Ask(Settle, new { orderId = Order(player, StoreOffers.Membership, promotionId: 0) });

        Assert.Equal(Now.AddDays(30), player.Captain.VipExpiryDate);
        Assert.Equal("Your membership is running already.", OrderRefusal(player, StoreOffers.Membership, 0));
        Assert.Equal("That product is sold only through an offer.", OrderRefusal(player, "500glint", 0));

        player.Ask(Settle, new { orderId = Order(player, StoreOffers.SeasonPass, promotionId: 0) });
        // The season pass is kept on the captain's season, apart from the membership's expiry
        // date.
        Assert.Equal(PurchaseVIPStatus.VIP, player.Captain.UserSeason.PurchaseVIPStatus);
    }

    [Fact]
    public void AMembersScratchCardComesWithTheCrateOfTheDayOfJoiningAndOfEveryDayAfterHoweverEarly()
    {
        var player = SignIn(SeededCaptains.Graduate());
        player.Ask(Settle, new { orderId = Order(player, StoreOffers.Membership, promotionId: 0) });
        // Joining comes before the crate, so the day of joining already brings a card.
        OpenCrate(player);
        Assert.Equal(1, Cards(player));

        // Tomorrow's crate is opened two hours earlier in the day than today's was.
        Clock.Advance(TimeSpan.FromHours(22));
        player = SignIn(player.Id);
        OpenCrate(player);
        Assert.Equal(2, Cards(player));
    }

    private static void OpenCrate(Caller player) =>
        player.Ask("/UserService/CollectDailyReward2", new { dailyRewardStatus = "Box", argument = 0 });

    /// <summary>
    /// Cards are counted as inbox messages whose argument is exactly one daily crate item, so a
    /// change to that text or its quantity makes the count 0.
    /// </summary>
    private int Cards(Caller player) =>
        Controls
            .Transact(world => world.Captain(player.Id).Inbox)
            .Count(message => message.ActivityArgument == $"item:{ItemIds.DailyCrate}x1");

    [Fact]
    public void AnOrderNeedsTheClientsChecksum()
    {
        var player = SignIn(SeededCaptains.Graduate());
        // Everything but the checksum is as a good order has it, so the checksum alone can be what
        // is refused.
        var refusal = player.Refusal(
            MakeOrder,
            new
            {
                promotionDesignId = "0",
                productDesignId = ProductId(StoreOffers.Membership),
                clientDateTime = Date,
                checksum = "0",
            }
        );
        Assert.NotEmpty(refusal);
        // The predicate matches anything, so this asserts that no order at all was kept.
        Assert.DoesNotContain(
            Controls.Transact(world => world.Captain(player.Id).State<ChannelOrders>()).Orders,
            _ => true
        );
    }

    [Fact]
    public void WhetherAnOfferMayBeBoughtIsAnsweredAsAnOrderWouldBeAndChangesNothing()
    {
        const string CanBuy = "/UserService/CanMakePurchase";
        var player = SignIn(SeededCaptains.Graduate());

        // The question must leave no trace, neither a taken offer nor an open order; the real
        // purchase of the same offer further down then still goes through.
        player.Ask(CanBuy, Fields(player, "sale3", 112));
        Assert.Empty(player.Captain.ActivatedPromotions);
        Assert.Empty(Controls.Transact(world => world.Captain(player.Id).State<ChannelOrders>()).Orders);

        player.Ask(Settle, new { orderId = Order(player, "sale3", promotionId: 112) });
        Assert.Equal("You have taken that offer already.", player.Refusal(CanBuy, Fields(player, "sale3", 112)));
        Assert.Equal("That offer is not for this product.", player.Refusal(CanBuy, Fields(player, "sale2", 110)));
    }

    [Fact]
    public void TheFixUpForgetsOffersThatTheTablesNoLongerHold()
    {
        var player = SignIn(SeededCaptains.Graduate());
        Controls.Transact(world =>
        {
            // Writes to the captain directly, past the shop: 112 is an offer in the tables,
            // 999,999 is not, and only the first may survive the fix-up.
            world.Captain(player.Id).ActivatedPromotions.AddRange([112, 999_999]);
            return 0;
        });

        var user = player.Ask("/PromotionService/FixUserPromotions").Element("User");

        Assert.NotNull(user);
        Assert.Equal([112], player.Captain.ActivatedPromotions);
    }

    /// <summary>
    /// Generates an order without paying for it and returns its id, which is the text of the
    /// reply's element. Nothing is delivered until that id is passed to Settle.
    /// </summary>
    private string Order(Caller player, string key, int promotionId) =>
        Caller.ElementOf(player.Post(MakeOrder, Fields(player, key, promotionId))).Value.Trim();

    private string OrderRefusal(Caller player, string key, int promotionId) =>
        player.Refusal(MakeOrder, Fields(player, key, promotionId));

    /// <summary>
    /// The digest is made over the same date and promotion text that the request carries, followed
    /// by the token. A change to either field must be made in the digest too, or the order is
    /// refused.
    /// </summary>
    private object Fields(Caller player, string key, int promotionId) =>
        new
        {
            promotionDesignId = $"{promotionId}",
            productDesignId = ProductId(key),
            clientDateTime = Date,
            checksum = player.Digest(Date, $"{promotionId}", player.Token),
        };

    /// <summary>
    /// Looks the id up by key, so the tests don't depend on the numbering. Single throws if a key
    /// is missing or used twice.
    /// </summary>
    private static int ProductId(string key) =>
        Catalog.Starter.All<ProductRow>().Single(product => product.ProductKey == key).Id;
}
