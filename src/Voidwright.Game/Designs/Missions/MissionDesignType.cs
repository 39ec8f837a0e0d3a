namespace Voidwright.Game;

/// <summary>How a mission is reached and played.</summary>
public enum MissionDesignType
{
    None = 0,
    Single = 1,
    Surprise = 2,
    Instant = 3,
    Exploration = 4,
    Hybrid = 5,
}
