using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A captain who reaches the top league fights in the legend league, and leaves it on falling below.</summary>
internal static class LegendLeague
{
    [Settlement]
    private static void Place(Captain captain)
    {
        if (captain.IsGenerated || captain.IsStarbase)
            return;
        var top = Designs.All<LeagueRow>().MaxBy(league => league.MinTrophy);
        captain.LeagueType =
            top is not null && captain.Trophy >= top.MinTrophy ? LeagueType.Legendary : LeagueType.Standard;
    }
}
