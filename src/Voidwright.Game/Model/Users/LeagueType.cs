namespace Voidwright.Game;

/// <summary>The kind of league that a player or a battle belongs to.</summary>
public enum LeagueType
{
    Standard,
    Legendary,
}
