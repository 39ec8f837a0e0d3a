namespace Voidwright.Protocol;

/// <summary>What levelling, merging, dismissing and blending crew cost and yield. A rarity is its number, Common being 0.</summary>
public static class CrewPrices
{
    private const int Epic = 3;
    private const int Hero = 4;
    private const int Legendary = 6;
    private const int HeroPrestigeMinerals = 2_000_000;
    private const int FirstLegendaryGas = 200_000;
    private const int LegendaryGasStep = 50_000;
    private const int MostLegendaryGas = 2_500_000;

    // By the present level, ten to a line; there is no level 0.
    // csharpier-ignore
    private static readonly int[] CharacterLevelUpGasCost =
    [
        0, 0, 25, 50, 100, 200, 500, 1_000, 2_000, 3_000,
        4_500, 6_000, 10_000, 20_000, 30_000, 35_000, 65_000, 80_000, 95_000, 110_000,
        130_000, 160_000, 180_000, 200_000, 240_000, 270_000, 310_000, 350_000, 390_000, 430_000,
        480_000, 540_000, 590_000, 650_000, 720_000, 780_000, 850_000, 930_000, 1_000_000, 1_100_000,
        1_200_000, 1_300_000, 1_400_000, 1_500_000,
    ];

    // By rarity
    private static readonly int[] SacrificePoints = [5, 20, 60, 200, 800, 2_500, 6_000];
    private static readonly int[] RequiredPoints = [10, 40, 120, 400, 1_600, 5_000, 12_000];

    /// <summary>The gas for going from a level to the next, less a research's discount in percent.</summary>
    public static int LevelUpGas(int level, bool isLegendary, int discount = 0)
    {
        var gas = isLegendary
            ? LegendaryCharacterLevelUpGasCost(level)
            : CharacterLevelUpGasCost.ElementAtOrDefault(level);
        return (100 - discount) * gas / 100;
    }

    /// <summary>The minerals for merging two crew members of a rarity, which double with each.</summary>
    public static int PrestigeMinerals(int rarity) => (int)(HeroPrestigeMinerals * Math.Pow(0.5, Hero - rarity));

    /// <summary>What dismissing a crew member gives back: one or the other.</summary>
    public static (int Minerals, int Glint) DismissalRefund(int rarity) =>
        rarity switch
        {
            >= Legendary => (0, 100),
            >= Epic => (0, 25),
            _ => (100, 0),
        };

    /// <summary>The DNA that blending a crew member yields.</summary>
    public static int CrewSacrificePoints(int rarity) => SacrificePoints.ElementAtOrDefault(rarity);

    /// <summary>The DNA that one item costs, which is also what a room must hold to offer its rarity.</summary>
    public static int ItemRequiredPoints(int rarity) => RequiredPoints.ElementAtOrDefault(rarity);

    private static int LegendaryCharacterLevelUpGasCost(int level) =>
        level < 1 ? 0 : Math.Min(MostLegendaryGas, FirstLegendaryGas + (level - 1) * LegendaryGasStep);
}
