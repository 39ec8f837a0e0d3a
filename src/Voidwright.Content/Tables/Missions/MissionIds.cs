/*
 * Fixes the numbers that the mission tables write as a mission's own id and as the id its
 * successor requires, so both sides of a link change together.
 */
namespace Voidwright.Content;

/// <summary>The missions by name: the campaign in its order, and then the errands.</summary>
public static class MissionIds
{
    /// <summary>
    /// As public constants, these are copied into assemblies that use them, which need rebuilding
    /// after a change.
    /// </summary>
    public const int LampOil = 2;
    public const int ShortMeasure = 3;
    public const int WatchedPot = 4;
    public const int ShowOfHands = 5;
    public const int NothingToDeclare = 6;
    public const int Windfall = 7;
    public const int TheSmallerHalf = 8;
    public const int Sweepings = 9;
    public const int TheNightShift = 10;
    public const int ColdComfort = 11;
    public const int EyeOfTheStorm = 12;
    public const int LastOneOut = 13;

    public const int LostProperty = 101;
    public const int Skimming = 102;
    public const int TollDodgers = 103;
    public const int LuckyDip = 104;

    public const int FirstLamp = 201;

    public const int DepotRats = 301;
    public const int WickPit = 302;
}
