namespace Voidwright.Content;

/// <summary>
/// The curve that the game's prices, waits and rewards follow, by ship level. A win pays for one or two rooms of its
/// level, and about five wins pay for the next hull.
/// </summary>
public static class Pace
{
    public const int LastShipLevel = 10;
    public const int CrewLevelsPerShipLevel = 4;

    /// <summary>What a typical room costs in minerals at the ship level that unlocks it.</summary>
    public static int RoomPrice(int shipLevel) =>
        At(shipLevel).Pick(100, 350, 1_200, 4_000, 11_000, 28_000, 60_000, 120_000, 220_000, 400_000);

    public static int BuildSeconds(int shipLevel) =>
        At(shipLevel).Pick(5, 15, 45, 120, 300, 600, 900, 1_200, 1_800, 2_400);

    /// <summary>What it costs in minerals to reach a ship level.</summary>
    public static int HullPrice(int shipLevel) =>
        At(shipLevel).Pick(0, 500, 4_000, 13_000, 42_000, 120_000, 300_000, 650_000, 1_300_000, 2_500_000);

    public static int MineralsForWin(int shipLevel) =>
        At(shipLevel).Pick(350, 800, 2_600, 8_500, 24_000, 55_000, 120_000, 240_000, 450_000, 800_000);

    /// <summary>Grows faster than minerals, because the client's prices for crew levels do.</summary>
    public static int GasForWin(int shipLevel) =>
        At(shipLevel).Pick(120, 600, 3_500, 14_000, 45_000, 110_000, 220_000, 380_000, 600_000, 900_000);

    public static int ExperienceForWin(int shipLevel) =>
        At(shipLevel).Pick(120, 400, 800, 1_400, 2_200, 3_200, 4_400, 5_800, 7_400, 9_200);

    /// <summary>The trophies of a captain who has just reached a ship level.</summary>
    public static int Trophies(int shipLevel) =>
        At(shipLevel).Pick(0, 60, 250, 600, 1_100, 1_800, 2_600, 3_500, 4_500, 5_600);

    /// <summary>An amount cut to two significant digits, as a price tag would show it.</summary>
    internal static int Tidy(double amount)
    {
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Max(amount, 1))) - 1));
        return (int)(Math.Round(amount / unit) * unit);
    }

    private static Step At(int shipLevel) => new(Math.Clamp(shipLevel, 1, LastShipLevel));
}
