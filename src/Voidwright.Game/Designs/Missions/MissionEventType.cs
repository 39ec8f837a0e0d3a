namespace Voidwright.Game;

/// <summary>The kind of one step of a mission.</summary>
public enum MissionEventType
{
    Battle = 0,
    Adventure = 1,
    Story = 2,
    Votes = 3,
}
