namespace Voidwright.LocalServer;

/// <summary>The kind of league that a captain plays in.</summary>
public enum LeagueType
{
    Standard,
    Legendary,
}
