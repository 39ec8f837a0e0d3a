namespace Voidwright.Protocol;

/// <summary>When the season pass takes part in a captain's game.</summary>
public static class SeasonRules
{
    /// <summary>The ship level from which seasons, the season pass and its tasks are on.</summary>
    public const int MinShipLevelForSeason = 3;
}
