namespace Voidwright.Content;

/// <summary>
/// The offers that the operator's activity windows sell for real money: the first recharge, the level packs, the
/// monthly card, the premium tracks of the festival and of the cadet week, and the boosting gifts, with their products.
/// </summary>
internal sealed class ActivityOffers : ITableSource
{
    // The flag of an offer that the windows read.
    private const int SinglePurchase = 8;

    /// <summary>The windows find these offers by their pack id; a level pack is priced by its pack id, and the bank's
    /// purchase window lists an offer's rewards when its pack id names a sale.</summary>
    public const string MonthlyCardPack = "sale3";
    public const string FestivalPack = "sale3";
    public const string CadetPack = "sale2";

    /// <summary>Product keys of these offers with their prices in fen, numbered after the bank's own.</summary>
    private static readonly (int Id, string Key, int Price)[] Keys =
    [
        (21, "firstsale", 600),
        (22, "salelevel1", 600),
        (23, "salelevel2", 1800),
        (24, "salelevel3", 3000),
        (25, "monthcard", 6800),
        (26, "festivalpass", 3000),
        (27, "cadetpass", 1800),
        (28, "boost1", 600),
        (29, "boost2", 1200),
        (30, "boost3", 1800),
        (31, "boost4", 3000),
        (32, "cadetdrop", NoviceEdition.SupplyDropYuan * 100),
    ];

    /// <summary>The packs that open as the ship grows: pack id, title, the level to pass, rewards.</summary>
    private static readonly (string Pack, string Title, int Level, string Reward)[] LevelPacks =
    [
        ("salelevel1", "Dockhand's Kit", 2, $"glint:120|item:{ItemIds.PowerCell}x5|gas:8000"),
        ("salelevel2", "Bosun's Locker", 4, $"glint:360|item:{ItemIds.SalvageCrate}x3|mineral:20000"),
        ("salelevel3", "Commodore's Trunk", 6, $"glint:600|item:{ItemIds.OfficersCrate}x3|item:{ItemIds.Stardust}x10"),
    ];

    /// <summary>Boosting gifts in two groups by the level that opens them.</summary>
    private static readonly (string Key, string Title, string Group, int Level, string Reward, Ramp Ramp)[] Boosts =
    [
        ("boost1", "Thruster Tune-up", "Cruiser Boost", 3, $"glint:60|item:{ItemIds.PowerCell}x8", Palette.Teal),
        ("boost2", "Hull Patch Crate", "Cruiser Boost", 3, $"glint:120|item:{ItemIds.ScrapPlate}x20", Palette.Steel),
        ("boost3", "Gunnery Drill", "Warship Boost", 5, $"glint:180|item:{ItemIds.SalvageCrate}x4", Palette.Red),
        ("boost4", "Flagship Refit", "Warship Boost", 5, $"glint:300|item:{ItemIds.OfficersCrate}x2", Palette.Amber),
    ];

    public static IEnumerable<string> BoostPictures => Boosts.Select(boost => boost.Key);

    public static Ramp BoostRamp(string key) => Boosts.First(boost => boost.Key == key).Ramp;

    public IEnumerable<Row> Rows()
    {
        foreach (var (id, key, price) in Keys)
        {
            yield return new ProductKeyRow
            {
                Id = id,
                ProductKey = key,
                Price = price,
            };
            yield return new ProductRow
            {
                Id = id,
                ProductKey = key,
                PlatformType = StoreOffers.Platform,
                PlatformProductId = $"vw.{key}",
            };
        }

        foreach (var (index, (pack, title, level, reward)) in LevelPacks.Index())
            yield return new PromotionRow
            {
                Id = 130 + index,
                Name = $"Level pack: {title}",
                Title = title,
                SubTitle = $"From ship level {level + 1}",
                Description = "Supplies packed for a ship that has just grown. One per captain.",
                PromotionType = PromotionType.LevelGift,
                ProductKey = pack,
                PackId = pack,
                RewardString = reward,
                RequirementString = $"shiplevel>{level}",
                Flags = SinglePurchase,
                OrderIndex = 40 + index,
                IconSpriteId = new($"offer.{pack}.icon", 24, 24),
                PurchaseSpriteId = new($"offer.{pack}", 64, 48),
            };

        yield return new PromotionRow
        {
            Id = 140,
            Name = "Monthly card",
            Title = OfferEditions.MonthlyCardTitle,
            SubTitle = "300 Glint now, 10 every day",
            Description = "Thirty days of Glint for the captain who comes aboard each day.",
            PromotionType = PromotionType.MonthlyCard,
            ProductKey = "monthcard",
            PackId = MonthlyCardPack,
            RewardString = "glint:300",
            OrderIndex = 50,
        };
        yield return new PromotionRow
        {
            Id = 141,
            Name = "Festival premium track",
            Title = "Festival Premium Track",
            SubTitle = "Opens the premium rewards and the daily hamper",
            Description = "Every premium reward of the festival pass, and a hamper of supplies each festival day.",
            PromotionType = PromotionType.ThemeActivity,
            ProductKey = "festivalpass",
            PackId = FestivalPack,
            OrderIndex = 51,
        };
        yield return new PromotionRow
        {
            Id = 142,
            Name = "Cadet premium track",
            Title = "Cadet Premium Track",
            SubTitle = "Opens the cadet pass's premium rewards",
            Description = "The second row of rewards of the cadet pass, for every level the cadet reaches.",
            PromotionType = PromotionType.NewcomerTheme,
            ProductKey = "cadetpass",
            PackId = CadetPack,
            Flags = SinglePurchase,
            OrderIndex = 52,
        };

        yield return new PromotionRow
        {
            Id = NoviceEdition.SupplyDropPromotionId,
            Name = "Cadet pack for money",
            Title = NoviceEdition.SupplyDropTitle,
            Description = "Glint, crates and fuel for a captain's first week. One per captain.",
            PromotionType = PromotionType.NewcomerGift,
            ProductKey = "cadetdrop",
            PackId = "cadetdrop",
            RewardString = NoviceEdition.SupplyDropReward,
            Flags = SinglePurchase,
            OrderIndex = 53,
        };

        foreach (var (index, (key, title, group, level, reward, _)) in Boosts.Index())
            yield return new PromotionRow
            {
                Id = 150 + index,
                Name = $"Boosting gift: {title}",
                // The backend names a group after the title of its first gift.
                Title = group,
                SubTitle = title,
                Description = $"A boost for a ship past level {level}. One per captain.",
                PromotionType = PromotionType.BoostingGift,
                ProductKey = key,
                PackId = key,
                RewardString = reward,
                RequirementString = $"shiplevel>{level}",
                Flags = SinglePurchase,
                OrderIndex = 60 + index,
                SpriteId = new($"offer.{key}", 96, 72),
            };
    }
}
