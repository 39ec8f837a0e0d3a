using BenchmarkDotNet.Attributes;
using Voidwright.Content;
using Voidwright.LocalServer;
using Voidwright.Protocol;

namespace Voidwright.Benchmarks;

/// <summary>
/// The local server's page of one item's sales, as the market's item window asks for it, in a world where that item
/// has been sold many times over the days: its latest sales and a page further back. Each figure is one whole request
/// over loopback.
/// </summary>
[MemoryDiagnoser]
public class SalesHistoryBenchmarks : LoopbackServerBenchmark
{
    private int designId;

    /// <summary>How many times the item was sold; as many more of it were listed and ran out.</summary>
    [Params(1_000, 20_000)]
    public int Sales { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        StartServer();
        var design = Designs.All<ItemRow>().First(design => design.Flags.HasFlag(ItemFlags.AllowTrading));
        designId = design.Id;
        // A day's trade at a time, so that the sales carry many dates.
        for (var day = 0; day < 10; day++)
        {
            Server.Controls.Transact(world =>
            {
                var traders = world.GeneratedCaptains();
                for (var number = 0; number < Sales / 10; number++)
                {
                    var (seller, buyer) = (traders[number % traders.Count], traders[(number + 1) % traders.Count]);
                    MarketService.Sold(
                        world,
                        MarketService.List(world, seller, design, 1, CurrencyType.Glint, 5),
                        buyer
                    );
                    MarketService.Expire(world, MarketService.List(world, seller, design, 1, CurrencyType.Glint, 9));
                }
                return 0;
            });
            Clock.Advance(TimeSpan.FromDays(1));
        }
        LatestSales();
    }

    [GlobalCleanup]
    public void CleanUp() => StopServer();

    /// <summary>The first page, which the item's window shows.</summary>
    [Benchmark]
    public string LatestSales() => Ask(0, 3);

    [Benchmark]
    public string TenthPage() => Ask(90, 100);

    private string Ask(int from, int to) =>
        Post(
            "/MarketService/ListSalesByItemDesignId",
            ("itemDesignId", $"{designId}"),
            ("saleStatus", "Sold"),
            ("from", $"{from}"),
            ("to", $"{to}")
        );
}
