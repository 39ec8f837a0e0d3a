namespace Voidwright.Game;

/// <summary>Whether the daily offer is bought and today's reward claimed.</summary>
public sealed class ThemeDailyOfferInfoMsg
{
    public string? ServerTime;

    /// <summary>"0" not bought, "1" today's reward waits, "2" it is claimed.</summary>
    public string? state;
    public ThemeUserInfo? Info;
}
