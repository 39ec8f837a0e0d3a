/*
 * Tests paying with resources, Glint, points and items, and the prices asked for them. The
 * constructor gives the player 99 gas, 20 Glint, 10 points and 3 scrap, and no minerals. Tests run
 * a payment, then read the answers gathered through Handler and the four Balances, so both the
 * reply and what was really taken are checked. The repair test also goes through the dialog and a
 * prepared server reply.
 */
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public sealed class PaymentTests : GameTest
{
    private const int Scrap = 40;

    private readonly List<ServerPurchase?> results = [];
    private readonly VWMainItem gas = new()
    {
        ItemId = 1,
        ItemDesignId = VWResourceGroup.GasItemDesignId,
        Quantity = 99,
    };
    private readonly VWMainItem scrap = new()
    {
        ItemId = 2,
        ItemDesignId = Scrap,
        Quantity = 3,
    };
    private readonly VWUser user;

    public PaymentTests()
    {
        TestDesigns.Add(
            new ItemDesign { ItemDesignId = gas.ItemDesignId, ItemType = ItemType.Gas },
            new ItemDesign { ItemDesignId = Scrap, OurPrice = 7 }
        );
        // The ship holds the very objects of the fields, so their quantities show what a payment
        // took.
        ShipManager.Instance.PlayerShip = new() { VWMainItems = [gas, scrap] };
        user = UserManager.Instance.user;
        (user.Credits, user.PurchaseRewardPoints) = (20, 10);
    }

    /// <summary>
    /// Each read makes a new handler, but all of them add to the same list, which lets a test check
    /// that exactly one answer came.
    /// </summary>
    private VWRTypedActionCompletionHandler<ServerPurchase> Handler => new(new(), results.Add);

    /// <summary>
    /// Gas, Glint, points, scrap, in the order of the expected arrays. Points starts at the 10 that
    /// the constructor sets as PurchaseRewardPoints.
    /// </summary>
    private int[] Balances => [gas.Quantity, user.Credits, user.Points, scrap.Quantity];

    /// <summary>
    /// The limit is inclusive: 99 gas can be paid from 99, while 100 fails and leaves all 99. A
    /// stack that the ship does not have fails like one that is too small.
    /// </summary>
    [Theory]
    [InlineData("gas:99", true, new[] { 0, 20, 10, 3 })]
    [InlineData("gas:100", false, new[] { 99, 20, 10, 3 })]
    [InlineData("mineral:1", false, new[] { 99, 20, 10, 3 })]
    [InlineData("glint:5", true, new[] { 99, 15, 10, 3 })]
    [InlineData("points:4", true, new[] { 99, 20, 6, 3 })]
    [InlineData("item:40x2", true, new[] { 99, 20, 10, 1 })]
    [InlineData("item:40x4", false, new[] { 99, 20, 10, 3 })]
    public void A_payment_is_taken_whole_or_not_at_all(string cost, bool paid, int[] balances)
    {
        PaymentHelper.MakeAPayment(VWResourceGroup.Parse(cost), Handler);

        Assert.Equal(paid ? null : "Payment failed", Assert.Single(results)?.error?.Message);
        Assert.Equal(balances, Balances);
    }

    /// <summary>
    /// Gas that suffices is approved but stays at 99, whereas the two scrap are really taken,
    /// leaving 1. Glint and points that fall one short give their own messages.
    /// </summary>
    [Theory]
    [InlineData("gas:99", null, 3)]
    [InlineData("glint:21", "Not enough Glint", 3)]
    [InlineData("points:11", "Not enough points", 3)]
    [InlineData("item:40x2", null, 1)]
    public void A_check_that_needs_no_top_up_answers_at_once_and_buys_nothing(string cost, string? error, int scrapLeft)
    {
        PaymentHelper.AutoPayment(
            VWResourceGroup.Parse(cost),
            Handler,
            shouldMakePayment: true,
            ignoreServerCall: true
        );

        Assert.Equal(error, Assert.Single(results)?.error?.Message);
        Assert.Equal([99, 20, 10, scrapLeft], Balances);
    }

    [Fact]
    public void A_station_pays_for_gas_out_of_its_supplies()
    {
        UserManager.stationLogin = true;
        PaymentHelper.MakeAPayment(15.ToGasObject());
        // Static, so it is put back before the assertion; a failed assertion would otherwise leave
        // later tests logged in as a station.
        UserManager.stationLogin = false;

        Assert.Equal([99, 5, 10, 3], Balances);
    }

    /// <summary>A stack the ship lacks (its minerals here) is left to the caller's own request; only the Glint goes.</summary>
    [Theory]
    [InlineData("gas:50", 20, true, new[] { 149, 0, 10, 3 })]
    [InlineData("gas:50", 21, false, new[] { 99, 20, 10, 3 })]
    [InlineData("mineral:50", 20, true, new[] { 99, 0, 10, 3 })]
    public void A_local_top_up_sends_nothing_and_happens_only_when_the_glint_is_there(
        string bought,
        int price,
        bool paid,
        int[] balances
    )
    {
        SharedManager.ConvertGlintToResource(
            VWResourceGroup.Parse(bought),
            price.ToGlintObject(),
            Handler,
            ignoreServerCall: true
        );

        // The pattern asks for exactly one answer, marked as a conversion. A refused top-up may
        // answer otherwise, but not with that mark.
        Assert.Equal(paid, results is [{ useGlintConversion: true }]);
        Assert.Equal(balances, Balances);
        Assert.Empty(Server.Requests);
    }

    /// <summary>
    /// The price does not fall below 1, neither for an amount of 0 nor at a discount of 100
    /// percent. The same 10,000 costs a station 232 instead of 23.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 1)]
    [InlineData(1000, false, 0, 6)]
    [InlineData(10_000, false, 20, 23)]
    [InlineData(10_000, true, 20, 232)]
    [InlineData(100, false, 100, 1)]
    public void Prices_of_resources(int amount, bool isStation, int discount, int price) =>
        Assert.Equal(price, GlintPrices.OfResources(amount, isStation, discount));

    [Fact]
    public void Prices_of_time_and_items_and_the_worth_of_glint()
    {
        // Five minutes cost nothing where free time applies and 4 Glint where it does not.
        Assert.Equal(0, SharedManager.GetSpeedUpCostWithConstructionTime(300, freeTime: true));
        Assert.Equal(4, SharedManager.GetSpeedUpCostWithConstructionTime(300, freeTime: false));
        Assert.Equal(80, GlintPrices.OfTime(3600, isStation: true, discount: 50));
        Assert.Equal(25, SharedManager.GetGlintRequiredToPurchaseResources(VWResourceGroup.Parse("item:40x3")));
        Assert.Equal((2300, 100), (GlintPrices.ResourcesWorth(10), GlintPrices.ResourcesWorth(15, isStation: true)));
    }

    /// <summary>
    /// InitialHP counts hundredths of a hull point, so 400 is 4 of 10 points and the repair costs
    /// 6. With 5 Glint nothing is paid, and a ship at 1000 is whole and raises no question.
    /// </summary>
    [Theory]
    [InlineData(400, 20, 6)]
    [InlineData(400, 5, 0)]
    [InlineData(1000, 20, 0)]
    public void An_instant_repair_costs_a_glint_for_each_missing_hull_point_and_is_paid_before_the_server_answers(
        double initialHp,
        int glint,
        int paid
    )
    {
        TestDesigns.Add(
            new ShipDesign
            {
                ShipDesignId = 5,
                ServerHp = 10,
                RepairTime = 60,
            }
        );
        var ship = new VWMainShip
        {
            ShipDesignId = 5,
            InitialHP = initialHp,
            Hp = initialHp / 100,
            UpdateDate = SharedManager.CurrentTime(),
        };
        ShipManager.Instance.PlayerShip = ship;
        user.Credits = glint;
        // The reply carries the balance already reduced, so applying it does not change the Glint
        // that the client took beforehand.
        Server.ReplyTo("/ShipService/SpeedUpShipHp", $"<ShipService><User Credits=\"{glint - paid}\"/></ShipService>");
        List<VWServerMessage?> ended = [];

        SharedManager.RepairShipRequested(ended.Add);
        Step();
        if (initialHp < 1000)
        {
            Assert.Contains("spend 6 Glint", string.Join("\n", ShownTexts));
            Click("Yes");
            Step();
        }

        var full = paid > 0;
        // Checked before waiting for the callback, since Glint and hull must change on
        // confirmation and not on the server's answer.
        Assert.Equal(
            (glint - paid, full ? 10 : initialHp / 100, full ? 1000 : initialHp),
            (user.Credits, ship.Hp, ship.InitialHP)
        );
        // Without a repair the condition holds at once and no callback is awaited.
        StepUntil(() => ended.Count == 1 || !full);
        Assert.Equal(full ? 1 : 0, Server.Requests.Count(request => request.Path == "/ShipService/SpeedUpShipHp"));
        if (glint < 6 && initialHp < 1000)
            Assert.Contains("You require 1 more Glint", string.Join("\n", ShownTexts));
    }
}
