namespace Voidwright.Content;

/// <summary>
/// The Lantern Festival, a fortnight that rolls on for ever: tasks earn Cheer and Lantern Tokens, Cheer climbs the pass,
/// tokens pay in the festival shop, and Glint buys the limited gifts.
/// </summary>
public static class ThemeEdition
{
    public const string Title = "Lantern Festival";
    public const int Days = 14;

    /// <summary>Cheer needed for each level of the pass; both tracks share the levels.</summary>
    public const int CheerPerLevel = 100;

    public static readonly string[] RegularPass =
    [
        "gas:3000",
        "mineral:3000",
        $"item:{ItemIds.ScrapPlate}x5",
        $"item:{ItemIds.CopperCoil}x5",
        $"item:{ItemIds.SalvageCrate}x1",
        "gas:8000",
        $"item:{ItemIds.PowerCell}x4",
        "mineral:8000",
        $"item:{ItemIds.Stardust}x4",
        $"item:{ItemIds.OfficersCrate}x1",
    ];

    public static readonly string[] SpecialPass =
    [
        "glint:10",
        $"item:{ItemIds.FocusLens}x4",
        $"item:{ItemIds.Starsilk}x3",
        "glint:20",
        $"item:{ItemIds.SalvageCrate}x2",
        $"item:{ItemIds.Stardust}x6",
        "glint:30",
        $"item:{ItemIds.VoidParticle}x2",
        $"item:{ItemIds.OfficersCrate}x1",
        "glint:60",
    ];

    /// <summary>The three tasks of every festival day, and the two that run through the whole festival.</summary>
    public static readonly Task[] DailyTasks =
    [
        new("Festival Harvest", "Collect from your production rooms 5 times.", TaskGoal.Collect, 5, 40, 10, "gas:1500"),
        new("Lantern Duel", "Win 2 battles.", TaskGoal.Win, 2, 60, 15, "mineral:1500"),
        new("Festival Spirit", "Spend 20 Glint.", TaskGoal.SpendGlint, 20, 50, 10, $"item:{ItemIds.ScrapPlate}x2"),
    ];

    public static readonly Task[] FestivalTasks =
    [
        new(
            "Lantern Bearer",
            "Win 20 battles during the festival.",
            TaskGoal.Win,
            20,
            200,
            60,
            $"item:{ItemIds.SalvageCrate}x1"
        ),
        new("Busy Decks", "Collect from your production rooms 60 times.", TaskGoal.Collect, 60, 150, 50, "gas:10000"),
    ];

    /// <summary>Glint to retrieve a daily task that was missed.</summary>
    public const int RetrievePrice = 10;

    public static readonly string DailyOfferReward = $"glint:15|item:{ItemIds.PowerCell}x2";

    public static readonly Gift[] LimitedGifts =
    [
        new(2401, "Lantern Crate", $"item:{ItemIds.SalvageCrate}x3|gas:5000", 90, 3, "Blue"),
        new(2402, "Festival Feast", $"item:{ItemIds.Stardust}x8|mineral:8000", 160, 2, "Purple"),
        new(2403, "Golden Lantern", $"item:{ItemIds.OfficersCrate}x2|item:{ItemIds.VoidParticle}x3", 380, 1, "Golden"),
    ];

    public static readonly Article[] Shop =
    [
        new(2501, "Paper Lanterns", "gas:4000", 20, 5, "Blue"),
        new(2502, "Sky Lanterns", "mineral:4000", 20, 5, "Blue"),
        new(2503, "Copper Wire", $"item:{ItemIds.CopperCoil}x6", 35, 3, "Purple"),
        new(2504, "Focus Lenses", $"item:{ItemIds.FocusLens}x4", 45, 3, "Purple"),
        new(2505, "Salvage Crate", $"item:{ItemIds.SalvageCrate}x1", 80, 2, "Red"),
        new(2506, "Officers' Crate", $"item:{ItemIds.OfficersCrate}x1", 220, 1, "Golden"),
    ];

    public sealed record Task(
        string Title,
        string Description,
        TaskGoal Goal,
        int Amount,
        int Cheer,
        int Tokens,
        string Reward
    );

    /// <param name="Limit">How many a captain may buy during the festival.</param>
    public sealed record Gift(int Id, string Title, string Reward, int Price, int Limit, string Colour);

    /// <param name="Price">In Lantern Tokens.</param>
    public sealed record Article(int Id, string Title, string Reward, int Price, int Limit, string Colour);
}
