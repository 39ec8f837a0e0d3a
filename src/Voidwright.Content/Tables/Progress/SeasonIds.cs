namespace Voidwright.Content;

/// <summary>The ids of the season designs, in the order of their turns: each runs for a month, then the next.</summary>
public static class SeasonIds
{
    public const int LongRelighting = 1;
    public const int SaltAndStatic = 2;
    public const int QuietFleet = 3;
}
