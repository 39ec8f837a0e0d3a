namespace Voidwright.LocalServer;

/// <summary>A crew member has been turned into DNA, and is no longer aboard.</summary>
public sealed record CrewBlended(Ship Ship, Character Crew);
