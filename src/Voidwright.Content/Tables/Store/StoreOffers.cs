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

        yield return new PromotionRow
        {
            Id = 110,
            Name = "Daily deal: fuel and a crate",
            Title = "Dockside Deal",
            SubTitle = "Today only",
            Description = "A crate of salvage and a tank of gas, loaded while you wait. One a day.",
            PromotionType = PromotionType.DailyDealOffer,
            ProductKey = "sale1",
            PackId = "sale1",
            RewardString = $"glint:200|item:{ItemIds.SalvageCrate}x2|gas:5000",
            Flags = SinglePurchasePerDay,
            OrderIndex = 10,
            IconSpriteId = new("offer.dockside.icon", 24, 24),
            PurchaseSpriteId = new("offer.dockside", 64, 48),
        };
        yield return new PromotionRow
        {
            Id = 111,
            Name = "Value offer: officers' crates",
            Title = "Quartermaster's Bundle",
            SubTitle = "Best value",
            Description = "Three officers' crates and a heap of Glint, for less than the Glint alone.",
            PromotionType = PromotionType.ValueOffer,
            ProductKey = "sale2",
            PackId = "sale2",
            RewardString = $"glint:1500|item:{ItemIds.OfficersCrate}x3|purchasePoints:20",
            OrderIndex = 20,
            IconSpriteId = new("offer.bundle.icon", 24, 24),
            PurchaseSpriteId = new("offer.bundle", 64, 48),
        };
        yield return new PromotionRow
        {
            Id = 112,
            Name = "Special pack: the captain's chest",
            Title = "Captain's Chest",
            SubTitle = "Once per captain",
            Description = "A chest that every captain may open once: Glint, crates and a full hold of minerals.",
            PromotionType = PromotionType.Offer,
            ProductKey = "sale3",
            PackId = "sale3",
            RewardString = $"glint:2500|item:{ItemIds.OfficersCrate}x5|mineral:20000",
            Flags = SinglePurchase,
            OrderIndex = 30,
            IconSpriteId = new("offer.chest.icon", 24, 24),
            PurchaseSpriteId = new("offer.chest", 64, 48),
        };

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

    /// <summary>The membership ranks: the purchase points that reach each, and its bonus in per cent.</summary>
    private static readonly (string Name, int Points, int Bonus)[] Ranks =
    [
        ("Patron", 5, 5),
        ("Benefactor", 50, 10),
        ("Magnate", 200, 20),
    ];
}
