namespace Voidwright.Game;

/// <summary>What the requirement argument of a mission step refers to.</summary>
public enum RequirementType
{
    None = 0,
    RoomDesignType = 1,
    MissileDesignType = 2,
    ResearchDesignType = 3,
    Crew = 4,
    Mineral = 5,
    Gas = 6,
}
