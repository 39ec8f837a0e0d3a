namespace Voidwright.Content;

/// <summary>
/// The starry-sky lottery, a week-long prize wheel of ten slots. Each draw costs Glint and buys a little stardust
/// besides; prizes have a limited stock, and a spent grand prize is replaced by the next one in reserve.
/// </summary>
public static class LotteryEdition
{
    public const int Days = 7;
    public const int MaxDraws = 200;
    public const int FreeRefreshes = 2;
    public const int RefreshPrice = 20;

    /// <summary>Id, rounds, Glint and what the draw buys along with it.</summary>
    public static readonly (int Id, int Rounds, int Price, string Bonus)[] Draws =
    [
        (4701, 1, 30, $"item:{ItemIds.Stardust}x1"),
        (4710, 10, 270, $"item:{ItemIds.Stardust}x10"),
    ];

    public static readonly Prize[] Wheel =
    [
        new(1, "gas:3000", 50, 0, 20),
        new(2, "mineral:3000", 50, 0, 20),
        new(3, $"item:{ItemIds.ScrapPlate}x3", 30, 0, 14),
        new(4, $"item:{ItemIds.CopperCoil}x3", 30, 0, 14),
        new(5, "glint:20", 10, 1, 8),
        new(6, $"item:{ItemIds.PowerCell}x3", 20, 0, 10),
        new(7, $"item:{ItemIds.SalvageCrate}x1", 8, 1, 6),
        new(8, $"item:{ItemIds.Stardust}x5", 10, 1, 5),
        new(9, "glint:100", 2, 2, 2),
        new(10, $"item:{ItemIds.OfficersCrate}x1", 1, 2, 1),
    ];

    /// <summary>What takes the place of a grand prize whose stock ran out.</summary>
    public static readonly string[] Reserve =
    [
        $"item:{ItemIds.VoidParticle}x3",
        "glint:60",
        $"item:{ItemIds.Starsilk}x4",
    ];

    /// <param name="Rank">0 ordinary, 1 prize, 2 grand prize.</param>
    /// <param name="Weight">The slot's share of the draws.</param>
    public sealed record Prize(int Slot, string Reward, int Stock, int Rank, int Weight);
}
