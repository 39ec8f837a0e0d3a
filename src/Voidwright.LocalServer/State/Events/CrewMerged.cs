namespace Voidwright.LocalServer;

/// <summary>Two crew members have been merged into one of the next rarity.</summary>
public sealed record CrewMerged(Ship Ship, Character Result);
