using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

/// <summary>The reads of chat and market history, which take only what their answer holds.</summary>
public sealed class IndexedReadTests : ServerTest
{
    private static readonly string[] Channels = ["public-en", "public-de", Channel.Alliance(5), Channel.Market];

    /// <summary>Lines on every channel, more than a history holds; some of those read are added in the same transaction.</summary>
    private void Chatter(int lines)
    {
        var speaker = SignIn(SeededCaptains.Veteran()).Id;
        Controls.Transact(world =>
        {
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

        var (histories, everything) = Controls.Transact(world =>
        {
            var speaker = world.All<Captain>().First(captain => !captain.IsGenerated);
            ChatService.Post(world, "public-en", Message.From(speaker, MessageType.Public, "just now"));
            var read = Channels.Select(key => Texts(ChatService.History(world, key))).ToList();
            return (read, world.All<Message>());
        });

        foreach (var (key, history) in Channels.Zip(histories))
            Assert.Equal(Texts(everything.Where(line => line.ChannelKey == key).TakeLast(60)), history);
        Assert.Equal("just now", histories[0][^1]);
        Assert.Equal(60, histories[1].Count);

        // The indexes belong to the world: a restart finds it sound and reads through them again.
        Restart();
        Assert.Empty(Controls.Notices);
        Assert.Equal(histories[1], Controls.Transact(world => Texts(ChatService.History(world, Channels[1]))));
    }

    [Fact]
    public void The_market_lists_what_is_listed_and_a_designs_sales_are_those_of_that_design()
    {
        var seller = SignIn(SeededCaptains.Veteran());
        var designs = Designs
            .All<ItemRow>()
            .Where(design => design.Flags.HasFlag(ItemFlags.AllowTrading))
            .Take(3)
            .ToList();
        var sold = Controls.Transact(world =>
        {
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
            return sales.Where(sale => sale.SaleStatus == SaleStatus.Sold).Select(sale => sale.Id).ToHashSet();
        });

        var listings = seller
            .Ask("/MessageService/ListActiveMarketplaceMessages5")
            .Descendants("Message")
            .Select(line => (int)line.Attribute("SaleId")!)
            .ToList();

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
        var soldOfDesign = Controls.Transact(world =>
            world.All<Sale>().Where(sale => sale.ItemDesignId == designs[2].Id && sold.Contains(sale.Id))
        );
        Assert.Equal(10, history.Count());
        Assert.Equal(soldOfDesign.Skip(2).Take(10).Select(sale => sale.Id), history);
        Assert.Equal(30 + 8, listed.Count);
        Assert.DoesNotContain(listed, sold.Contains);
        Assert.Equal(listed, listings.Order());
    }

    [Theory]
    [InlineData(nameof(Message), nameof(Message.ChannelKey), false)]
    [InlineData(nameof(Sale), nameof(Sale.SaleStatus), false)]
    [InlineData(nameof(Sale), nameof(Sale.ItemDesignId), false)]
    [InlineData(nameof(Message), nameof(Message.SaleId), true)]
    public void Each_indexed_read_is_answered_from_its_index(string kind, string member, bool isAny)
    {
        var plan = Controls.Transact(world => world.PlanOf(kind, member, isAny));

        Assert.Contains($"USING INDEX records_by_{member}", plan);
        // A history's latest lines come in the index's order, so nothing is read only to be sorted away.
        Assert.DoesNotContain("TEMP B-TREE", plan);
    }

    private static List<string> Texts(IEnumerable<Message> lines) => [.. lines.Select(line => line.Text)];
}
