namespace Voidwright.Content;

/// <summary>
/// The week-long offers of the offers window: the purchase rebate, the monthly card, continuous purchase, spending
/// tasks, the boosting gifts and the comment invitation. Money is in fen, the hundredth of the yuan.
/// </summary>
public static class OfferEditions
{
    public const int Days = 7;

    /// <summary>The rebate's purchases count during its first days; its rewards are claimed on the days after.</summary>
    public const int RebatePurchaseDays = 3;

    public static readonly RebateTier[] RebateTiers =
    [
        new(4201, "Rebate I", 600, ["gas:3000", "gas:3000", "mineral:3000", $"item:{ItemIds.ScrapPlate}x3"]),
        new(4202, "Rebate II", 3000, ["glint:20", "gas:8000", "mineral:8000", $"item:{ItemIds.SalvageCrate}x1"]),
        new(
            4203,
            "Rebate III",
            9800,
            ["glint:60", $"item:{ItemIds.Stardust}x6", "glint:60", $"item:{ItemIds.OfficersCrate}x1"]
        ),
    ];

    public const string MonthlyCardTitle = "Monthly Card";
    public const int MonthlyCardDays = 30;
    public const string MonthlyCardDaily = "glint:10";

    /// <summary>Purchase days and the reward for reaching them.</summary>
    public static readonly (int Days, string Reward)[] ContinuePurchase =
    [
        (1, "gas:5000"),
        (2, $"item:{ItemIds.PowerCell}x3"),
        (3, "glint:20"),
        (5, $"item:{ItemIds.SalvageCrate}x2"),
        (7, $"item:{ItemIds.OfficersCrate}x1"),
    ];

    /// <summary>Glint spent during the week and the reward for reaching it.</summary>
    public static readonly (int Glint, string Reward)[] SpendingTasks =
    [
        (100, "gas:4000"),
        (300, $"item:{ItemIds.CopperCoil}x5"),
        (800, $"item:{ItemIds.SalvageCrate}x1"),
        (2000, $"item:{ItemIds.OfficersCrate}x1"),
    ];

    public const string CommentReward = "glint:30";

    public sealed record RebateTier(int Id, string Title, int Purchase, string[] Days);
}
