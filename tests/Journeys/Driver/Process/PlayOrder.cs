using System.Text.Json.Nodes;

namespace Voidwright.Journeys;

/// <summary>What a journey tells the process that it starts.</summary>
/// <param name="Name">Names the run's log and its picture of a failure.</param>
internal sealed record PlayOrder(
    JsonNode Script,
    string DataFolder,
    string PictureFolder,
    string Name,
    string FirstScene,
    DateTimeOffset Now,
    int Seed
);
