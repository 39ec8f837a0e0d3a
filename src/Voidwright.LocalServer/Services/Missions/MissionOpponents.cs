namespace Voidwright.LocalServer;

/// <summary>The captains who stand in for the ships that missions and enemy markers name.</summary>
public sealed class MissionOpponents
{
    /// <summary>By the ship id in the content.</summary>
    public Dictionary<int, int> CaptainIds { get; } = [];
}
