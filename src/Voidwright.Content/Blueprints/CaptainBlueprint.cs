namespace Voidwright.Content;

/// <summary>A captain with a ship and a past, for the server to turn into records.</summary>
public sealed record CaptainBlueprint(string Name, ShipBlueprint Ship)
{
    public int Trophies { get; init; }
    public int Glint { get; init; }
    public int TutorialStatus { get; init; }
    public long TipStatus { get; init; }
    public IReadOnlyList<int> CompletedResearchIds { get; init; } = [];
    public IReadOnlyList<int> CompletedMissionIds { get; init; } = [];
}
