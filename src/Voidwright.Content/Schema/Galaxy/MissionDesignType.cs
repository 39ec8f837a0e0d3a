namespace Voidwright.Content;

/// <summary>How a mission is come by and played.</summary>
public enum MissionDesignType
{
    None,
    Single,
    Surprise,
    Instant,
    Exploration,
    Hybrid,
}
