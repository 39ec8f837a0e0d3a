/*
 * Checks each narrow read of the world's store against a plain one: the tests fill a world through
 * ChatService and MarketService, ask through a service or an HTTP path, and compare the answer
 * with the same records filtered from `world.All`. Comparing within one transaction also covers
 * records that are not yet committed. Two tests restart the server afterwards, to show that the
 * indexes last with the world. The plan tests look at the query plan instead, since a full scan
 * could give the right answer too.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

/// <summary>The reads of chat and market history, which take only what their answer holds.</summary>
public sealed class IndexedReadTests : ServerTest
{
    /// <summary>
    /// `Chatter` picks channels by place in this array, and the history test takes index 0 for the
    /// channel that also gets the late line and index 1 for one that does not, so the order
    /// matters.
    /// </summary>
    private static readonly string[] Channels = ["public-en", "public-de", Channel.Alliance(5), Channel.Market];

    /// <summary>Lines on every channel, more than a history holds; some of those read are added in the same transaction.</summary>
    private void Chatter(int lines)
    {
        // The captain signs in before the transaction opens, and only the id is carried in; the
        // world hands out its own captain for that id inside.
        var speaker = SignIn(SeededCaptains.Veteran()).Id;
        Controls.Transact(world =>
        {
            // The double remainder spreads the lines unevenly: of every seven, places 0 to 3 go to
            // channels 0 to 3 and places 4 to 6 to channels 0 to 2 again. For 500 lines that gives
            // 143 to each of the first three channels and 71 to the market, so even the quietest
            // holds more than the 60 a history returns.
            for (var line = 0; line < lines; line++)
                ChatService.Post(
                    world,
                    Channels[line % 7 % Channels.Length],
                    Message.From(world.Captain(speaker), MessageType.Public, $"{line}")
                );
            return 0;
        });
    }

    [Fact]
    public void A_channels_history_is_its_latest_lines_oldest_first_with_those_of_the_transaction_itself()
    {
        Chatter(500);

        // The late line, the histories and the whole read share one transaction, so the histories
        // must merge a line not yet committed with those stored, and both sides see the same
        // world.
        var (histories, everything) = Controls.Transact(world =>
        {
            var speaker = world.All<Captain>().First(captain => !captain.IsGenerated);
            ChatService.Post(world, "public-en", Message.From(speaker, MessageType.Public, "just now"));
            // Both lists are made here, while the transaction is open, and not left as lazy
            // queries to run after it.
            var read = Channels.Select(key => Texts(ChatService.History(world, key))).ToList();
            return (read, world.All<Message>());
        });

        // Expects `All` to give the messages in posting order, so that the last 60 of a channel
        // are its latest, oldest first.
        foreach (var (key, history) in Channels.Zip(histories))
            Assert.Equal(Texts(everything.Where(line => line.ChannelKey == key).TakeLast(60)), history);
        // Without the uncommitted line, the first channel would end with a line from `Chatter`,
        // and a wrong order would put this text elsewhere than last.
        Assert.Equal("just now", histories[0][^1]);
        Assert.Equal(60, histories[1].Count);

        // The indexes belong to the world: a restart finds it sound and reads through them again.
        Restart();
        // Nothing may be reported on reopening; only then does the next read show that the stored
        // indexes serve as before.
        Assert.Empty(Controls.Notices);
        Assert.Equal(histories[1], Controls.Transact(world => Texts(ChatService.History(world, Channels[1]))));
    }

    [Fact]
    public void The_market_lists_what_is_listed_and_a_designs_sales_are_those_of_that_design()
    {
        // The listings are asked for as the seller and the sales history as a stranger, so the
        // latter is read without being the owner of the sales.
        var seller = SignIn(SeededCaptains.Veteran());
        var designs = Designs
            .All<ItemRow>()
            .Where(design => design.Flags.HasFlag(ItemFlags.AllowTrading))
            .Take(3)
            .ToList();
        var sold = Controls.Transact(world =>
        {
            // Designs and prices run together: sale number n has design n % 3 and price 5000 + n.
            // As 5000 % 3 is 2, the price divides by 3 just when n % 3 is 1, so the 30 sales of
            // design 1 stay listed and the 60 of designs 0 and 2 are sold.
            var captain = world.Captain(seller.Id);
            var buyer = world.GeneratedCaptains()[0];
            var sales = Enumerable
                .Range(0, 90)
                .Select(number =>
                    MarketService.List(world, captain, designs[number % 3], 1, CurrencyType.Glint, 5_000 + number)
                )
                .ToList();
            foreach (var sale in sales.Where(sale => sale.CurrencyValue % 3 != 0))
                MarketService.Sold(world, sale, buyer);
            // The ids are taken from sales whose status did become Sold, not from the condition
            // above, and leave the transaction as plain numbers.
            return sales.Where(sale => sale.SaleStatus == SaleStatus.Sold).Select(sale => sale.Id).ToHashSet();
        });

        var listings = seller
            .Ask("/MessageService/ListActiveMarketplaceMessages5")
            .Descendants("Message")
            .Select(line => (int)line.Attribute("SaleId")!)
            .ToList();

        // `from` is the first place and `to` the one after the last, counted from 0: 2 to 12 is
        // ten sales, out of the 30 sold of this design.
        var history = Stranger
            .Ask(
                "/MarketService/ListSalesByItemDesignId",
                new
                {
                    itemDesignId = designs[2].Id,
                    saleStatus = "Sold",
                    from = 2,
                    to = 12,
                }
            )
            .Descendants("Sale")
            .Select(sale => (int)sale.Attribute("SaleId")!);

        var listed = Controls.Transact(world => MarketService.Listed(world).Select(sale => sale.Id).ToList());
        // Taken in the world's own order and not sorted by date: the sales were closed together,
        // and among equal dates the first listed comes first.
        var soldOfDesign = Controls.Transact(world =>
            world.All<Sale>().Where(sale => sale.ItemDesignId == designs[2].Id && sold.Contains(sale.Id))
        );
        Assert.Equal(10, history.Count());
        Assert.Equal(soldOfDesign.Skip(2).Take(10).Select(sale => sale.Id), history);
        // The 30 unsold sales of design 1, and 8 listings that this test did not make.
        Assert.Equal(30 + 8, listed.Count);
        Assert.DoesNotContain(listed, sold.Contains);
        // Only the listings from the service are sorted: their order is not under test, while
        // `Listed` is expected to be in id order already.
        Assert.Equal(listed, listings.Order());
    }

    [Fact]
    public void A_page_of_a_designs_sales_is_that_of_all_its_sales_latest_first_and_first_listed_among_the_alike()
    {
        var seller = SignIn(SeededCaptains.Veteran());
        var designs = Designs
            .All<ItemRow>()
            .Where(design => design.Flags.HasFlag(ItemFlags.AllowTrading))
            .Take(2)
            .ToList();
        // Rounds an hour apart, each closing the last round's listings: the dates follow neither the ids nor the
        // statuses, and many sales share a second.
        for (var round = 0; round < 4; round++)
        {
            Controls.Transact(world =>
            {
                var (captain, buyer) = (world.Captain(seller.Id), world.GeneratedCaptains()[0]);
                // Made into a list before any sale is closed, because closing one changes what is
                // listed while the loop runs.
                var open = MarketService.Listed(world).Where(sale => sale.SellerUserId == captain.Id).ToList();
                // By place among the open sales: 0 is sold, 1 expires and 2 stays open for the
                // next round. The 30 of the first round become 10 sold, 10 expired and 10 open, so
                // the next round starts with 40 open and the third with 43.
                foreach (var (sale, at) in open.Select((sale, at) => (sale, at)).Where(open => open.at % 3 != 2))
                    if (at % 3 == 0)
                        MarketService.Sold(world, sale, buyer);
                    else
                        MarketService.Expire(world, sale);
                for (var number = 0; number < 30; number++)
                    MarketService.List(world, captain, designs[number % 2], 1, CurrencyType.Glint, 100 + number);
                return 0;
            });
            // Moves on after the last round as well, so that a sale listed later in the test is
            // dated after all of these.
            Clock.Advance(TimeSpan.FromHours(1));
        }
        (int Design, SaleStatus Status, int From, int To)[] pages =
        [
            (0, SaleStatus.Sold, 0, 3),
            (0, SaleStatus.Sold, 4, 19),
            (1, SaleStatus.Expired, 0, 1_000),
            (0, SaleStatus.Listed, 2, 40),
            (1, SaleStatus.Sold, 30, 10),
            (1, SaleStatus.Sold, 5, 5),
        ];
        // Asks the service for one page and keeps the order of the ids in the answer, since the
        // order is what is compared.
        List<int> Asked((int Design, SaleStatus Status, int From, int To) page) =>
            [
                .. Stranger
                    .Ask(
                        "/MarketService/ListSalesByItemDesignId",
                        new
                        {
                            itemDesignId = designs[page.Design].Id,
                            saleStatus = $"{page.Status}",
                            from = page.From,
                            to = page.To,
                        }
                    )
                    .Descendants("Sale")
                    .Select(sale => (int)sale.Attribute("SaleId")!),
            ];
        // The whole read that the page stands for, sorted with the same tie-break: the first listed of a second first.
        static List<int> WholeRead(World world, int designId, SaleStatus status, int from, int to) =>
            [
                .. world
                    .All<Sale>()
                    .Where(sale => sale.ItemDesignId == designId && sale.SaleStatus == status)
                    .OrderByDescending(sale => sale.StatusDate)
                    .Skip(from)
                    .Take(Math.Max(0, to - from))
                    .Select(sale => sale.Id),
            ];

        Asked(pages[0]);
        var answers = pages.Select(Asked).ToList();
        // Each page is worked out anew from all the sales, so a fault in the paging cannot hide in
        // the expectation.
        var expected = pages
            .Select(page =>
                Controls.Transact(world => WholeRead(world, designs[page.Design].Id, page.Status, page.From, page.To))
            )
            .ToList();

        Assert.Equal(expected, answers);
        // Full pages, one that runs past the last sale, and empty ones.
        Assert.Equal([3, 15, 19, 20, 0, 0], expected.Select(page => page.Count));

        // Within a transaction, the sales that it closes or lists take their places among those stored: here the first
        // page of listings is sold from under the read, which must reach past it.
        var firstListed = Controls.Transact(world => WholeRead(world, designs[0].Id, SaleStatus.Listed, 0, 6));
        // Six of the 22 listings of design 0 are sold and one is added before either read. The
        // added one has the latest date and leads the page; the other five places go to listings
        // that stood behind those sold.
        var (read, whole) = Controls.Transact(world =>
        {
            var (captain, buyer) = (world.Captain(seller.Id), world.GeneratedCaptains()[0]);
            foreach (var id in firstListed)
                MarketService.Sold(world, world.Find<Sale>(id)!, buyer);
            MarketService.List(world, captain, designs[0], 1, CurrencyType.Glint, 7);
            // The condition and the order are each given twice, as member names and as code over a
            // sale. The pairs must agree, or stored and changed sales would be chosen or placed by
            // different rules.
            var page = world.Latest<Sale, DateTime>(
                [(nameof(Sale.ItemDesignId), designs[0].Id), (nameof(Sale.SaleStatus), SaleStatus.Listed)],
                sale => sale.ItemDesignId == designs[0].Id && sale.SaleStatus == SaleStatus.Listed,
                nameof(Sale.StatusDate),
                sale => sale.StatusDate,
                6
            );
            return (page.Select(sale => sale.Id).ToList(), WholeRead(world, designs[0].Id, SaleStatus.Listed, 0, 6));
        });
        Assert.Equal(6, read.Count);
        Assert.Equal(whole, read);

        // The index belongs to the world: a restart finds it sound and pages through it again.
        Restart();
        Assert.Empty(Controls.Notices);
        // The expected page is read again after the restart, as the six sales just closed have
        // moved to the front of those sold and the earlier answer no longer holds.
        Assert.Equal(
            Controls.Transact(world => WholeRead(world, designs[0].Id, SaleStatus.Sold, 4, 19)),
            Asked(pages[1])
        );
    }

    /// <summary>
    /// Each case is an indexed member and whether the plan is asked for with `isAny`, which is true
    /// only for the sale id of a message.
    /// </summary>
    [Theory]
    [InlineData(nameof(Message), nameof(Message.ChannelKey), false)]
    [InlineData(nameof(Sale), nameof(Sale.SaleStatus), false)]
    [InlineData(nameof(Sale), nameof(Sale.ItemDesignId), false)]
    [InlineData(nameof(Message), nameof(Message.SaleId), true)]
    public void Each_indexed_read_is_answered_from_its_index(string kind, string member, bool isAny)
    {
        var plan = Controls.Transact(world => world.PlanOf(kind, member, isAny));

        // SQLite names the index in its plan when it searches by one, and reports a temporary
        // B-tree when it has to sort the rows itself.
        Assert.Contains($"USING INDEX records_by_{member}", plan);
        // A history's latest lines come in the index's order, so nothing is read only to be sorted away.
        Assert.DoesNotContain("TEMP B-TREE", plan);
    }

    [Fact]
    public void A_page_of_a_designs_sales_is_read_from_its_index_in_the_order_of_the_answer()
    {
        // The two members compared for equality come first and the date last, as in the index's
        // name; within one design and status the rows then lie in date order, and no sort is
        // needed.
        var plan = Controls.Transact(world =>
            world.PlanOfLatest(
                nameof(Sale),
                [nameof(Sale.ItemDesignId), nameof(Sale.SaleStatus)],
                nameof(Sale.StatusDate)
            )
        );

        Assert.Contains("USING INDEX records_by_ItemDesignId_SaleStatus_latest_StatusDate", plan);
        Assert.DoesNotContain("TEMP B-TREE", plan);
    }

    /// <summary>
    /// Reduces messages to their texts, so that two reads are compared by content and not by
    /// object.
    /// </summary>
    private static List<string> Texts(IEnumerable<Message> lines) => [.. lines.Select(line => line.Text)];
}
