namespace Voidwright.Content;

/// <summary>
/// What the bank sells: each product key with its price, the channel's product for it, the offer that makes each
/// pack of Glint buyable, the bank's other offers and the membership ranks.
/// </summary>
internal sealed class StoreOffers : ITableSource
{
    /// <summary>The channel that this edition pays through, by the client's name for it.</summary>
    public const string Platform = "AggregatorChannel";

    public const string Membership = "monthlymembership";
    public const string SeasonPass = "seasonpass";

    // The flags of an offer that the bank reads.
    private const int SinglePurchase = 8;
    private const int SinglePurchasePerDay = 16;

    /// <summary>Product keys with their prices in hundredths of a yuan, in the order of their ids.</summary>
    private static readonly (string Key, int Price)[] Keys =
    [
        ("500glint", 600),
        ("1200glint", 1200),
        ("2500glint", 2500),
        ("6500glint", 6000),
        ("14000glint", 12800),
        ("sale1", 650),
        ("sale2", 1800),
        ("sale3", 3000),
        (Membership, 3000),
        (SeasonPass, 6800),
    ];

    private static readonly (string Key, string Title)[] GlintPacks =
    [
        ("500glint", "Clip of Glint"),
        ("1200glint", "Roll of Glint"),
        ("2500glint", "Stash of Glint"),
        ("6500glint", "Case of Glint"),
        ("14000glint", "Vault of Glint"),
    ];

    public IEnumerable<Row> Rows()
    {
        foreach (var (index, (key, price)) in Keys.Index())
        {
            yield return new ProductKeyRow
            {
                Id = index + 1,
                ProductKey = key,
                Price = price,
            };
            yield return new ProductRow
            {
                Id = index + 1,
                ProductKey = key,
                PlatformType = Platform,
                PlatformProductId = $"vw.{key}",
            };
        }

        // A pack is bought through an offer of its own, which never ends and can be bought again and again.
        foreach (var (index, (key, title)) in GlintPacks.Index())
            yield return new PromotionRow
            {
                Id = 101 + index,
                Name = $"Pack: {title}",
                Title = title,
                PromotionType = PromotionType.None,
                ProductKey = key,
                OrderIndex = 100 + index,
            };

        foreach (var (index, offer) in Offers.Index())
            yield return Sold(offer, order: (index + 1) * 10);

        foreach (var (index, (name, points, bonus)) in Ranks.Index())
            yield return new PromotionRow
            {
                Id = 120 + index,
                Name = name,
                Title = name,
                PromotionType = PromotionType.VIP,
                RequirementString = $"purchaserewardpoints>={points}",
                GlintBonusPercentage = bonus,
                XPBonusPercentage = bonus,
                SpeedUpDiscountPercentage = bonus / 2,
                RewardStoreDiscountPercentage = bonus / 2,
                ExtraCrewDraws = index,
                OrderIndex = index + 1,
                IconSpriteId = new($"vip.rank{index + 1}", 24, 24),
            };
    }

    /// <summary>The bank's other offers, each a pack of goods sold under its own product key.</summary>
    private static readonly Offer[] Offers =
    [
        new(
            110,
            "Daily deal: fuel and a crate",
            "Dockside Deal",
            "Today only",
            "A crate of salvage and a tank of gas, loaded while you wait. One a day.",
            PromotionType.DailyDealOffer,
            "sale1",
            $"glint:200|item:{ItemIds.SalvageCrate}x2|gas:5000",
            SinglePurchasePerDay,
            "dockside"
        ),
        new(
            111,
            "Value offer: officers' crates",
            "Quartermaster's Bundle",
            "Best value",
            "Three officers' crates and a heap of Glint, for less than the Glint alone.",
            PromotionType.ValueOffer,
            "sale2",
            $"glint:1500|item:{ItemIds.OfficersCrate}x3|purchasePoints:20",
            0,
            "bundle"
        ),
        new(
            112,
            "Special pack: the captain's chest",
            "Captain's Chest",
            "Once per captain",
            "A chest that every captain may open once: Glint, crates and a full hold of minerals.",
            PromotionType.Offer,
            "sale3",
            $"glint:2500|item:{ItemIds.OfficersCrate}x5|mineral:20000",
            SinglePurchase,
            "chest"
        ),
    ];

    private sealed record Offer(
        int Id,
        string Name,
        string Title,
        string SubTitle,
        string Description,
        PromotionType Type,
        string Key,
        string Rewards,
        int Flags,
        string Art
    );

    /// <summary>An offer's row, with an icon and a picture of its own; the bank lists the offers before the packs.</summary>
    private static PromotionRow Sold(Offer offer, int order) =>
        new()
        {
            Id = offer.Id,
            Name = offer.Name,
            Title = offer.Title,
            SubTitle = offer.SubTitle,
            Description = offer.Description,
            PromotionType = offer.Type,
            ProductKey = offer.Key,
            PackId = offer.Key,
            RewardString = offer.Rewards,
            Flags = offer.Flags,
            OrderIndex = order,
            IconSpriteId = new($"offer.{offer.Art}.icon", 24, 24),
            PurchaseSpriteId = new($"offer.{offer.Art}", 64, 48),
        };

    /// <summary>The membership ranks: the purchase points that reach each, and its bonus in per cent.</summary>
    private static readonly (string Name, int Points, int Bonus)[] Ranks =
    [
        ("Patron", 5, 5),
        ("Benefactor", 50, 10),
        ("Magnate", 200, 20),
    ];
}
