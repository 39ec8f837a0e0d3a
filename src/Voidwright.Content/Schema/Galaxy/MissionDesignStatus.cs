namespace Voidwright.Content;

/// <summary>The editorial state of a mission or skin.</summary>
public enum MissionDesignStatus
{
    None,
    Draft,
    Review,
    Published,
    DependencyReview,
    Archive,
    DeleteReview,
}
