namespace Voidwright.Game;

/// <summary>The factions that a ship can start in.</summary>
public enum Faction
{
    Unknown,
    Pirate,
    Federation,
    Oskari,
}
