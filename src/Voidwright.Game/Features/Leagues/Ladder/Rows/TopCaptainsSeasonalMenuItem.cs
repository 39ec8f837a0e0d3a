namespace Voidwright.Game;

/// <summary>One captain of the year's leaderboard, with their championship score.</summary>
public sealed class TopCaptainsSeasonalMenuItem : TopCaptainsMenuItem
{
    [Template]
    private void BuildSeasonalView() => BuildRow(showsScore: true);
}
