namespace Voidwright.Content;

/// <summary>
/// A new captain's first seven days: rewards for a first purchase, tasks opening day by day that fill the cadet pass
/// and pay cadet tokens, daily starter packs, a gift whose price comes back, purchase milestones and a token exchange.
/// </summary>
public static class NoviceEdition
{
    public const int Days = 7;
    public const int ExpPerLevel = 100;

    public static readonly string[] TripleRecharge =
    [
        $"glint:50|item:{ItemIds.SalvageCrate}x1",
        $"item:{ItemIds.OfficersCrate}x1",
        $"glint:100|item:{ItemIds.Stardust}x5",
    ];

    /// <summary>The tasks of each novice day, two a day.</summary>
    public static readonly Task[] Tasks =
    [
        new(1, "First Harvest", "Collect from your production rooms 3 times.", TaskGoal.Collect, 3, 40, 10, "gas:2000"),
        new(1, "Blooded", "Win a battle.", TaskGoal.Win, 1, 60, 15, "mineral:2000"),
        new(2, "Builder", "Build or upgrade 2 rooms.", TaskGoal.Build, 2, 60, 15, $"item:{ItemIds.ScrapPlate}x4"),
        new(2, "Regular", "Log in today.", TaskGoal.Login, 1, 30, 10, "gas:2000"),
        new(3, "Skirmisher", "Win 3 battles.", TaskGoal.Win, 3, 80, 20, $"item:{ItemIds.PowerCell}x3"),
        new(3, "Stockpile", "Collect from your production rooms 8 times.", TaskGoal.Collect, 8, 60, 15, "mineral:4000"),
        new(4, "Big Spender", "Spend 30 Glint.", TaskGoal.SpendGlint, 30, 60, 15, $"item:{ItemIds.CopperCoil}x4"),
        new(4, "Regular", "Log in today.", TaskGoal.Login, 1, 30, 10, "gas:3000"),
        new(5, "Shipwright", "Build or upgrade 3 rooms.", TaskGoal.Build, 3, 80, 20, $"item:{ItemIds.SalvageCrate}x1"),
        new(5, "Veteran", "Win 5 battles.", TaskGoal.Win, 5, 100, 25, "gas:6000"),
        new(6, "Regular", "Log in today.", TaskGoal.Login, 1, 30, 10, "mineral:3000"),
        new(
            6,
            "Hard Worker",
            "Collect from your production rooms 12 times.",
            TaskGoal.Collect,
            12,
            80,
            20,
            $"item:{ItemIds.FocusLens}x3"
        ),
        new(7, "Graduate", "Win 8 battles.", TaskGoal.Win, 8, 120, 30, $"item:{ItemIds.OfficersCrate}x1"),
        new(7, "Regular", "Log in today.", TaskGoal.Login, 1, 30, 10, "glint:10"),
    ];

    public static readonly string[] RegularPass =
    [
        "gas:2000",
        "mineral:2000",
        $"item:{ItemIds.ScrapPlate}x4",
        $"item:{ItemIds.CopperCoil}x4",
        $"item:{ItemIds.SalvageCrate}x1",
        "gas:5000",
        $"item:{ItemIds.PowerCell}x3",
        "mineral:5000",
        $"item:{ItemIds.Stardust}x3",
        $"item:{ItemIds.OfficersCrate}x1",
    ];

    public static readonly string[] SpecialPass =
    [
        "glint:10",
        $"item:{ItemIds.FocusLens}x3",
        "glint:15",
        $"item:{ItemIds.Starsilk}x2",
        "glint:20",
        $"item:{ItemIds.SalvageCrate}x2",
        "glint:25",
        $"item:{ItemIds.VoidParticle}x2",
        "glint:30",
        $"item:{ItemIds.OfficersCrate}x1",
    ];

    /// <summary>Novice day, title, Glint price, stock and contents of the day's starter packs.</summary>
    public static readonly (int Day, string Title, int Price, string Reward)[] StarterPacks =
    [
        (1, "Cadet Kit", 30, $"item:{ItemIds.SalvageCrate}x1|gas:5000"),
        (2, "Workshop Kit", 40, $"item:{ItemIds.CopperCoil}x6|item:{ItemIds.ScrapPlate}x6"),
        (3, "Gunnery Kit", 60, $"item:{ItemIds.FocusLens}x5|item:{ItemIds.PowerCell}x4"),
        (4, "Reactor Kit", 60, $"item:{ItemIds.PowerCell}x8|mineral:8000"),
        (5, "Hangar Kit", 80, $"item:{ItemIds.Starsilk}x3|gas:8000"),
        (6, "Explorer Kit", 80, $"item:{ItemIds.Stardust}x6|item:{ItemIds.FocusLens}x4"),
        (7, "Graduation Kit", 120, $"item:{ItemIds.OfficersCrate}x1|item:{ItemIds.SalvageCrate}x2"),
    ];

    /// <summary>The pack sold for money on every novice day, once per captain, through its promotion in the store.</summary>
    public const int SupplyDropPromotionId = 143;

    public const string SupplyDropTitle = "Cadet's Supply Drop";

    /// <summary>Its price as the pack shows it, in yuan.</summary>
    public const int SupplyDropYuan = 6;

    public static readonly string SupplyDropReward = $"glint:60|item:{ItemIds.SalvageCrate}x2|gas:10000";

    /// <summary>Title, Glint price, days until the price comes back, and contents of the zero-price gifts.</summary>
    public static readonly (int Id, string Title, int Price, int ReturnDay, string Reward)[] FreeGifts =
    [
        (6501, "Welcome Hamper", 60, 3, $"item:{ItemIds.SalvageCrate}x2|gas:6000"),
        (6502, "Officer's Hamper", 200, 5, $"item:{ItemIds.OfficersCrate}x1|item:{ItemIds.Stardust}x6"),
    ];

    /// <summary>The total bought in fen, and the milestone's reward.</summary>
    public static readonly (int Fen, string Reward)[] ChargeMilestones =
    [
        (600, $"item:{ItemIds.SalvageCrate}x2"),
        (3000, $"glint:50|item:{ItemIds.Stardust}x5"),
        (9800, $"item:{ItemIds.OfficersCrate}x2|glint:100"),
    ];

    /// <summary>Id, title, token price, stock, contents and frame of the cadet exchange's articles.</summary>
    public static readonly (int Id, string Title, int Price, int Stock, string Reward, string Colour)[] Exchange =
    [
        (6701, "Fuel Ration", 10, 5, "gas:3000", "Blue"),
        (6702, "Ore Ration", 10, 5, "mineral:3000", "Blue"),
        (6703, "Spare Cells", 25, 3, $"item:{ItemIds.PowerCell}x3", "Purple"),
        (6704, "Salvage Crate", 60, 2, $"item:{ItemIds.SalvageCrate}x1", "Red"),
        (6705, "Officers' Crate", 150, 1, $"item:{ItemIds.OfficersCrate}x1", "Golden"),
    ];

    /// <param name="Exp">Cadet pass experience for claiming it.</param>
    /// <param name="Tokens">Cadet tokens for claiming it.</param>
    public sealed record Task(
        int Day,
        string Title,
        string Description,
        TaskGoal Goal,
        int Amount,
        int Exp,
        int Tokens,
        string Reward
    );
}
