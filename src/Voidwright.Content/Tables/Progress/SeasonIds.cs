namespace Voidwright.Content;

/// <summary>The ids of the season designs. The pack has one season, which the server dates anew each month.</summary>
public static class SeasonIds
{
    public const int LongRelighting = 1;
}
