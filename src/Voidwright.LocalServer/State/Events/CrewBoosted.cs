namespace Voidwright.LocalServer;

/// <summary>A crew member's training capacity has been raised by consuming a copy.</summary>
public sealed record CrewBoosted(Ship Ship, Character Crew);
