using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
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
public class SalesHistoryBenchmarks
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-benchmark-");
    private GameServer server = null!;
    private HttpClient http = null!;
    private int designId;

    /// <summary>How many times the item was sold; as many more of it were listed and ran out.</summary>
    [Params(1_000, 20_000)]
    public int Sales { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 10, 9, 20, 30, TimeSpan.Zero));
        server = GameServer.Start(new(folder.FullName) { Clock = clock, RandomSeed = 1 });
        var design = Designs.All<ItemRow>().First(design => design.Flags.HasFlag(ItemFlags.AllowTrading));
        designId = design.Id;
        // A day's trade at a time, so that the sales carry many dates.
        for (var day = 0; day < 10; day++)
        {
            server.Controls.Transact(world =>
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
            clock.Advance(TimeSpan.FromDays(1));
        }
        var handler = new SocketsHttpHandler { UseProxy = false };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate?.GetCertHashString(HashAlgorithmName.SHA256) == server.Fingerprint;
        http = new(handler);
        LatestSales();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        http.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>The first page, which the item's window shows.</summary>
    [Benchmark]
    public string LatestSales() => Ask(0, 3);

    [Benchmark]
    public string TenthPage() => Ask(90, 100);

    private string Ask(int from, int to)
    {
        var form = new FormUrlEncodedContent([
            new("itemDesignId", $"{designId}"),
            new("saleStatus", "Sold"),
            new("from", $"{from}"),
            new("to", $"{to}"),
        ]);
        using var response = http.PostAsync(server.Url + "/MarketService/ListSalesByItemDesignId", form)
            .GetAwaiter()
            .GetResult();
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return text.Contains("errorMessage", StringComparison.Ordinal)
            ? throw new InvalidOperationException($"The sales were refused: {text}")
            : text;
    }
}
