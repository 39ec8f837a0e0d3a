using System.Text.Json.Nodes;

namespace Voidwright.Journeys;

/// <summary>What a journey tells the process that it starts.</summary>
/// <param name="Name">Names the run's log and its picture of a failure.</param>
/// <param name="Display">The X display that the game may reach, or none, as a game with no window has.</param>
internal sealed record PlayOrder(
    JsonNode Script,
    string DataFolder,
    string PictureFolder,
    string Name,
    string FirstScene,
    DateTimeOffset Now,
    int Seed,
    string? Display = null
);
