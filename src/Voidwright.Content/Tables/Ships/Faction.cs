namespace Voidwright.Content;

/// <summary>A people with hulls of their own; the value is the race id of those hulls.</summary>
public enum Faction
{
    Pirate = 1,
    Federation = 2,
    Oskari = 3,
}
