namespace Voidwright.Game;

/// <summary>The statistic that a history follows.</summary>
public enum HistoryType
{
    Unknown,
    SystemAverageCredits,
    ItemPrices,
    UserTrophy,
    UserGlint,
    ItemsInCirculation,
    AllianceTrophy,
}
