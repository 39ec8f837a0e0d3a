using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A crew member has seen a course through, by waiting or by rushing.</summary>
public sealed record CrewTrained(Ship Ship, Character Crew, TrainingRow Course);
