namespace Voidwright.Content;

/// <summary>
/// The Vavuv sphere, four weeks long: the captain picks one of five lucky elements, finishes daily tasks for sphere
/// experience and charges, spends charges to cultivate it, and claims each level's upgrade and maturity rewards.
/// </summary>
public static class VavuvSphereEdition
{
    public const string Title = "Vavuv Sphere";
    public const int Days = 28;

    /// <summary>Levels of the sphere, counting the starting level 0.</summary>
    public const int Levels = 10;

    public const int LastLevel = Levels - 1;

    /// <summary>Sphere experience that one charge of cultivation gives.</summary>
    public const int CultivateExp = 60;

    /// <summary>Glint to retrieve a daily task that was missed.</summary>
    public const int RetrievePrice = 10;

    /// <summary>The five lucky elements, each with the kind of reward it favours.</summary>
    public static readonly string[] Elements = ["gas", "mineral", "glint", "crew", "salvage"];

    public static readonly DailyTask[] Tasks =
    [
        new("Sphere Chores", "Collect from your production rooms 3 times.", TaskGoal.Collect, 3, 40, "gas:1000"),
        new("Sparring Partner", "Win a battle.", TaskGoal.Win, 1, 50, "mineral:1000"),
        new("Open Hand", "Spend 10 Glint.", TaskGoal.SpendGlint, 10, 40, $"item:{ItemIds.ScrapPlate}x2"),
        new("Steady Keel", "Log in today.", TaskGoal.Login, 1, 30, "gas:500"),
        new("Sphere Keeper", "Build or upgrade a room.", TaskGoal.Build, 1, 50, "mineral:800"),
    ];

    /// <summary>
    /// Finished daily tasks and the reward for reaching that many in one day: one stage for each of the day's five
    /// tasks, so that the stages lie at fifths of the bar.
    /// </summary>
    public static readonly (int Tasks, string Reward)[] Stages =
    [
        (1, "gas:800"),
        (2, $"item:{ItemIds.PowerCell}x2"),
        (3, "mineral:1200"),
        (4, $"item:{ItemIds.SalvageCrate}x1"),
        (5, $"item:{ItemIds.Stardust}x3"),
    ];

    /// <summary>Sphere experience needed to reach a level from the one below.</summary>
    public static int ExpFor(int level) => 80 + 40 * level;

    /// <summary>The upgrade reward of a level from 1 up for an element, 1 to 5; level 0 has none.</summary>
    public static string UpgradeReward(int level, int element) =>
        element switch
        {
            1 => $"gas:{1500 * level}",
            2 => $"mineral:{1500 * level}",
            3 => $"glint:{2 + level}",
            4 => $"item:{ItemIds.Starsilk}x{1 + level / 2}",
            _ => $"item:{ItemIds.ScrapPlate}x{2 + level}",
        };

    /// <summary>
    /// The maturity reward of a level from 0 up for an element, 1 to 5. Level 0's is the starting reward, claimable as
    /// soon as the element is chosen.
    /// </summary>
    public static string MatureReward(int level, int element) =>
        element switch
        {
            1 => $"item:{ItemIds.PowerCell}x{level + 1}",
            2 => $"item:{ItemIds.CopperCoil}x{level + 1}",
            3 => $"item:{ItemIds.Stardust}x{level + 1}",
            4 => $"item:{ItemIds.FocusLens}x{level + 1}",
            _ => $"item:{ItemIds.SalvageCrate}x{1 + level / 4}",
        };

    /// <param name="Exp">Sphere experience for claiming it; each claim also gives one charge.</param>
    public sealed record DailyTask(string Title, string Description, TaskGoal Goal, int Amount, int Exp, string Reward);
}
