namespace Voidwright.LocalServer;

/// <summary>A crew member has gained a level.</summary>
public sealed record CrewLevelledUp(Ship Ship, Character Crew);
