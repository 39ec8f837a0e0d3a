using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>
/// The generated captains' trade: they keep a few goods listed at about their fair price, and after a while one of them
/// buys a player's listing that is fairly priced. Listings that outlive their day run out.
/// </summary>
internal static class GeneratedMarket
{
    private const int ListingsKept = 8;

    /// <summary>How long a fair listing waits for a generated buyer.</summary>
    internal static readonly TimeSpan BuyerDelay = TimeSpan.FromMinutes(10);

    /// <summary>A listing at most this many times its fair price still finds a buyer.</summary>
    internal const double FairMargin = 1.25;

    private static readonly ItemRow[] Goods =
    [
        .. Designs
            .All<ItemRow>()
            .Where(design => design.Flags.HasFlag(ItemFlags.AllowTrading) && design.FairPrice > 0)
            .OrderBy(design => design.Id),
    ];

    /// <summary>Tops the generated listings up to their number.</summary>
    public static void Stock(World world)
    {
        var listed = MarketService.Listed(world).Count(sale => IsGenerated(world, sale));
        var sellers = world.GeneratedCaptains();
        for (var count = listed; count < ListingsKept && Goods.Length > 0 && sellers.Count > 0; count++)
        {
            var design = Goods[world.Random.Next(Goods.Length)];
            var seller = sellers[world.Random.Next(sellers.Count)];
            var inGlint = world.Random.Next(3) == 0;
            var fair = FairPrice(design, inGlint ? CurrencyType.Glint : CurrencyType.Mineral);
            var price = Math.Max(1, (int)(fair * (0.8 + (0.4 * world.Random.NextDouble()))));
            MarketService.List(world, seller, design, 1, inGlint ? CurrencyType.Glint : CurrencyType.Mineral, price);
        }
    }

    /// <summary>What one item is fairly worth in this currency; gas and minerals by the Glint they would cost.</summary>
    public static int FairPrice(ItemRow design, CurrencyType currency) =>
        currency == CurrencyType.Glint ? design.FairPrice : GlintPrices.ResourcesWorth(design.FairPrice);

    [Settlement]
    private static void Trade(Captain captain)
    {
        var world = captain.World;
        foreach (var sale in MarketService.Listed(world))
        {
            if (world.Now - sale.ListedDate >= MarketService.ListingLife)
                MarketService.Expire(world, sale);
            else if (IsBoughtNow(world, sale) && world.GeneratedCaptains() is { Count: > 0 } buyers)
                MarketService.Sold(world, sale, buyers[world.Random.Next(buyers.Count)]);
        }
    }

    private static bool IsBoughtNow(World world, Sale sale) =>
        !IsGenerated(world, sale)
        && world.Now - sale.ListedDate >= BuyerDelay
        && Designs.Find<ItemRow>(sale.ItemDesignId) is { FairPrice: > 0 } design
        && sale.CurrencyValue <= FairPrice(design, sale.CurrencyType) * sale.Quantity * FairMargin;

    private static bool IsGenerated(World world, Sale sale) =>
        world.Find<Captain>(sale.SellerUserId)?.IsGenerated ?? false;
}
