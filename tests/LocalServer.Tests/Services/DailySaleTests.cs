/*
 * Checks the daily sale from both ends: which sale each day brings, and what a captain gets for
 * buying a pack while it runs. Each test moves the clock to a day whose kind of sale it needs,
 * makes a captain with Buyer, and calls Buy, which places an order, settles it and reads the
 * receipt from the captain's inbox. Packs gives the pack for a bit of the sale's mask, so the
 * tests find the covered pack without naming it.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer.Tests;

public sealed class DailySaleTests : ServerTest
{
    private const string MakeOrder = "/UserService/GenerateAggregatorSDKGameOrder";
    private const string Settle = "/LocalChannel/SettleOrder";

    /// <summary>The five packs' product keys, by the bits of the sale's mask.</summary>
    private static readonly string[] Packs = ["500glint", "1200glint", "2500glint", "6500glint", "14000glint"];

    /// <summary>
    /// Asked anew at each use, so it follows the clock; a test that must compare with an earlier
    /// day keeps its own copy.
    /// </summary>
    private LiveOps Today => Controls.Transact(LiveOps.Today);

    [Fact]
    public void TheDaysTakeTurnsThroughEveryKindOfSaleEachCoveringOnePack()
    {
        // The test's clock starts on a day of crates for the fleet; the first day of March was one of extra Glint.
        Clock.Advance(TimeSpan.FromDays(1));
        var turns = new List<(string, int, int)>();
        for (var day = 0; day < 6; day++)
        {
            var sale = Today;
            Assert.Equal(Now.Date.AddDays(1), sale.SaleEndDate);
            // The shift binds tighter than the and, so this tests one bit per pack: a mask of 4
            // matches only bit 2, which is 2500glint.
            Assert.Single(Enumerable.Range(0, Packs.Length), bit => (sale.SaleItemMask & 1 << bit) != 0);
            // Bonus sales may be used repeatedly in a day; the other kinds count once.
            Assert.Equal(sale.SaleType != "Bonus", sale.SaleOnceOnly);
            turns.Add((sale.SaleType, sale.SaleArgument, sale.SaleQuantity));
            Clock.Advance(TimeSpan.FromDays(1));
        }

        // The kinds repeat after five days, but the sixth day's Bonus has its own argument and
        // quantity, so only the kind comes round again.
        Assert.Equal(
            [
                ("Bonus", 30, 4200),
                ("Character", CrewIds.CinderKate, 1),
                ("Room", RoomIds.Shield, 1),
                ("Item", ItemIds.OfficersCrate, 2),
                ("FleetGift", ItemIds.OfficersCrate, 5),
                ("Bonus", 20, 1300),
            ],
            turns
        );
    }

    /// <summary>
    /// The day numbers follow the turns listed above: 2 days on is the Character sale, 3 the Room
    /// sale and 4 the Item sale.
    /// </summary>
    [Theory]
    [InlineData(2, "character:109x1")]
    [InlineData(3, "room:12x1")]
    [InlineData(4, "item:132x2")]
    public void ASaleOfGoodsComesWithTheFirstCoveredPackOfTheDayOnly(int days, string goods)
    {
        Clock.Advance(TimeSpan.FromDays(days));
        var player = Buyer(SeededCaptains.Graduate());
        var sale = Today;
        // The mask has a single bit set, so its base-2 logarithm is the index of the pack: 8 gives
        // 3, which is 6500glint.
        var covered = Packs[(int)Math.Log2(sale.SaleItemMask)];
        var other = Packs.First(pack => pack != covered);

        // The uncovered pack is bought first: it brings no goods, yet it sets the purchase date
        // that closes the sale for the covered pack below.
        Assert.DoesNotContain(goods, Buy(player, other));
        Assert.Equal(UserType.UserTypePaying, player.Captain.UserType);
        Assert.Equal(Now, player.Captain.LastPurchaseDate);
        // Once any pack has been bought today, the once-only sale is over, as the bank shows it.
        Assert.DoesNotContain(goods, Buy(player, covered));

        // Five days is one full round of kinds, so the same kind of sale is on again and the
        // captain has bought nothing that day.
        Clock.Advance(TimeSpan.FromDays(5));
        player = SignIn(player.Id);
        Assert.Equal(sale.SaleType, Today.SaleType);
        Assert.Contains(goods, Buy(player, covered));
        Assert.DoesNotContain(goods, Buy(player, covered));

        // What the receipt holds arrives when it is collected.
        var receipts = Controls.Transact(world =>
            world.Captain(player.Id).Inbox.Where(message => message.UserId == ChannelOrderService.StoreUserId).ToList()
        );
        // All four purchases are collected, so the total below also shows that just one of them
        // carried the goods.
        foreach (var receipt in receipts)
            player.Ask("/MessageService/CollectReward2", Collect(player, receipt.Id));
        var captain = player.Captain;
        // Counts what is aboard rather than what was gained, which relies on the seeded graduate
        // starting with none of these goods.
        var arrived = sale.SaleType switch
        {
            "Character" => captain.Ship.Characters.Count(crew => crew.Design.Id == CrewIds.CinderKate),
            "Room" => captain.Ship.Rooms.Count(room => room.Design.Id == RoomIds.Shield),
            _ => captain
                .Ship.Items.Where(item => item.ItemDesignId == ItemIds.OfficersCrate)
                .Sum(item => item.Quantity),
        };
        Assert.Equal(sale.SaleQuantity, arrived);
    }

    [Fact]
    public void AShieldOnSaleIsNotGivenToACaptainWhoHasOne()
    {
        Clock.Advance(TimeSpan.FromDays(3));
        var player = Buyer(SeededCaptains.Veteran());
        // The pack is the covered one and the day's first purchase, so the shield already aboard
        // is what keeps the room off the receipt.
        var covered = Packs[(int)Math.Log2(Today.SaleItemMask)];
        Assert.DoesNotContain("room:", Buy(player, covered));
    }

    [Fact]
    public void AFleetGiftSaleSharesItsCratesWithTheBuyersFleetAndNothingWithoutOne()
    {
        Clock.Advance(TimeSpan.FromDays(5));
        var loner = Buyer(SeededCaptains.Graduate());
        var covered = Packs[(int)Math.Log2(Today.SaleItemMask)];
        Assert.Equal("FleetGift", Today.SaleType);
        Assert.DoesNotContain("item:", Buy(loner, covered));

        // A second captain is needed, because the loner's purchase has already used up their
        // once-only sale for today.
        var player = Buyer(SeededCaptains.Graduate());
        var fleetId = Controls.Transact(world =>
        {
            // Borrows the fleet of the first generated captain who has one, and fails here if none
            // does.
            var fleet = world.GeneratedCaptains().Select(other => other.FindFleet()).First(fleet => fleet is not null)!;
            fleet.Enlist(world.Captain(player.Id), AllianceMembership.Ensign);
            return fleet.Id;
        });
        var receipt = Buy(player, covered);
        Assert.DoesNotContain("item:", receipt);
        // The crates go out as a Gift line on the fleet's channel under the buyer's id, while the
        // buyer's own receipt stays without items.
        var gift = Controls
            .PushesOn(Channel.Alliance(fleetId))
            .Last(line => $"{line["ActivityType"]}" == "Gift" && $"{line["UserId"]}" == $"{player.Id}");
        Assert.Equal($"item:{ItemIds.OfficersCrate}x5", $"{gift["ActivityArgument"]}");
        // A second purchase on the same day must add no further gift, so the channel still holds
        // exactly one from this buyer.
        Buy(player, covered);
        Assert.Single(
            Controls.PushesOn(Channel.Alliance(fleetId)),
            line => $"{line["ActivityType"]}" == "Gift" && $"{line["UserId"]}" == $"{player.Id}"
        );
    }

    /// <summary>A captain who has had the first purchase's gift, which would otherwise ride along.</summary>
    private Caller Buyer(CaptainBlueprint blueprint)
    {
        // Promotion 1 is marked as already activated, so a receipt holds only what the pack and
        // the sale put there.
        var player = SignIn(blueprint);
        player.Edit(captain => captain.ActivatedPromotions.Add(1));
        return player;
    }

    /// <summary>Buys a pack through its own offer, and answers with what the receipt holds.</summary>
    private string Buy(Caller player, string pack)
    {
        // Single makes the test fail if the catalogue has no promotion for the pack, or more than
        // one.
        var promotion = Catalog.Starter.All<PromotionRow>().Single(row => row.ProductKey == pack).Id;
        var date = Now.ToString("s");
        // The digest covers the same date text, promotion and token that the order is made with;
        // the reply's text is the order's id, which settling needs.
        var orderId = Caller
            .ElementOf(
                player.Post(
                    MakeOrder,
                    new
                    {
                        promotionDesignId = $"{promotion}",
                        productDesignId = Catalog.Starter.All<ProductRow>().Single(row => row.ProductKey == pack).Id,
                        clientDateTime = date,
                        checksum = player.Digest(date, $"{promotion}", player.Token),
                    }
                )
            )
            .Value.Trim();
        player.Ask(Settle, new { orderId });
        // Takes the newest message from the store, so it must be read straight after settling,
        // before another purchase adds its own.
        return Controls
            .Transact(world =>
                world.Captain(player.Id).Inbox.Last(message => message.UserId == ChannelOrderService.StoreUserId)
            )
            .ActivityArgument;
    }

    /// <summary>
    /// The checksum is taken over the token and the time sent beside it, so the clock must not move
    /// between the two.
    /// </summary>
    private object Collect(Caller player, int messageId) =>
        new
        {
            messageId,
            clientDateTime = Checksums.WireText(Now),
            checksum = Checksums.OfTokenAndTime(player.Token!, Now),
        };
}
