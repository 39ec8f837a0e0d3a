using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A crew member has been hired by a draw.</summary>
public sealed record CrewDrawn(Ship Ship, Character Crew, DrawRow Draw);
