namespace Voidwright.Game;

/// <summary>Where a mission is listed and what starting it checks.</summary>
[Flags]
public enum MissionDesignFlag
{
    None = 0,
    HideWhenRequirementNotSatisfied = 1,
    GalaxyExclusive = 2,
    ShownWhenUnexplored = 4,
    DisableHPCheck = 8,
    Votes = 16,
    IgnoreStarSystem = 32,
}
