using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>A captain has won a mission by one of its events, or taken an exploration gift.</summary>
public sealed record MissionCompleted(Captain Captain, MissionRow Mission, MissionEventRow Event);
