namespace Voidwright.Protocol;

/// <summary>The achievements whose measure both ends know by their id, not by their type alone.</summary>
public static class FixedAchievements
{
    public const int JoinAFleet = 16;
    public const int GasTanks = 22;
    public const int GasScoops = 24;
    public const int BetterGasScoops = 25;
    public const int Drills = 26;
    public const int BetterDrill = 27;
    public const int BestDrill = 28;
}
