namespace Voidwright.Content;

/// <summary>Where and when a mission is listed.</summary>
[Flags]
public enum MissionFlags
{
    None = 0,
    HideWhenRequirementNotSatisfied = 1,
    GalaxyExclusive = 2,
    ShownWhenUnexplored = 4,
    DisableHPCheck = 8,
    Votes = 16,
    IgnoreStarSystem = 32,
}
