namespace Voidwright.Content;

/// <summary>The kind of a step of a mission.</summary>
public enum MissionEventType
{
    Battle,
    Adventure,
    Story,
    Votes,
}
