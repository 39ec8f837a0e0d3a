using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// What the merchant ships bring each day: the crate's currency and items, two crew for hire and four cargo goods
/// with their prices. The day's date picks them, so every captain sees the same.
/// </summary>
internal static class DropshipPlan
{
    // The crate pays one of these, in turn by the day.
    private static readonly (string Type, int Amount)[] CrateCurrencies =
    [
        ("Glint", 10),
        ("Mineral", 2500),
        ("Gas", 2500),
    ];

    private static readonly string[] CrateItems =
    [
        $"{ItemIds.SalvageCrate}x1",
        $"{ItemIds.ScrapPlate}x3|{ItemIds.CopperCoil}x2",
        $"{ItemIds.FocusLens}x2|{ItemIds.PowerCell}x1",
    ];

    private static readonly (Goods Good, Goods Price)[] Cargo =
    [
        (Goods.Item(ItemIds.ScrapPlate, 5), Goods.Minerals(1500)),
        (Goods.Item(ItemIds.CopperCoil, 4), Goods.Gas(1500)),
        (Goods.Item(ItemIds.SalvageCrate, 1), Goods.Glint(20)),
        (Goods.Item(ItemIds.OfficersCrate, 1), Goods.Glint(120)),
        (Goods.Item(ItemIds.FocusLens, 3), Goods.Minerals(4000)),
        (Goods.Item(ItemIds.PowerCell, 2), Goods.Gas(3000)),
        (Goods.Item(ItemIds.Starsilk, 2), Goods.Glint(40)),
    ];

    private const int CargoGoods = 4;

    [Listens]
    private static void Plan(LiveOpsPlanned planned)
    {
        var (liveOps, day) = (planned.LiveOps, DayNumber(planned.World.Now));
        (liveOps.DailyRewardType, liveOps.DailyRewardArgument) = CrateCurrencies[day % CrateCurrencies.Length];
        liveOps.DailyItemRewards = CrateItems[day % CrateItems.Length];
        liveOps.CommonCrewId = Pick(day, rarity => rarity < Rarity.Epic);
        liveOps.HeroCrewId = Pick(day, rarity => rarity is Rarity.Epic or Rarity.Hero);
        var goods = Enumerable.Range(0, CargoGoods).Select(slot => Cargo[(day + slot * 2) % Cargo.Length]).ToList();
        liveOps.CargoItems = Goods.Join(goods.Select(cargo => cargo.Good));
        liveOps.CargoPrices = Goods.Join(goods.Select(cargo => cargo.Price));
    }

    /// <summary>The crate's currency as a good.</summary>
    public static Goods CrateCurrency(LiveOps today) =>
        today.DailyRewardType switch
        {
            "Mineral" => Goods.Minerals(today.DailyRewardArgument),
            "Gas" => Goods.Gas(today.DailyRewardArgument),
            _ => Goods.Glint(today.DailyRewardArgument),
        };

    private static int DayNumber(DateTime now) => (int)(now.Date - DateTime.UnixEpoch).TotalDays;

    private static int Pick(int day, Func<Rarity, bool> band)
    {
        var hireable = Designs.All<CharacterRow>().Where(crew => crew.IsHireable && band(crew.Rarity)).ToList();
        return hireable.Count == 0 ? 0 : hireable[day % hireable.Count].Id;
    }
}
