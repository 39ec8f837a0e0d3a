using System.Text.Json.Nodes;

namespace Voidwright.Journeys;

/// <summary>What that process answers: the script's values and the clock as it left them, and what went wrong, if anything.</summary>
internal sealed record PlayReport(JsonNode Script, DateTimeOffset Now, string? Failure);
