namespace Voidwright.Game;

/// <summary>The editorial status of a mission.</summary>
public enum MissionDesignStatus
{
    None = 0,
    Draft = 1,
    Review = 2,
    Published = 3,
    DependencyReview = 4,
    Archive = 5,
    DeleteReview = 6,
}
