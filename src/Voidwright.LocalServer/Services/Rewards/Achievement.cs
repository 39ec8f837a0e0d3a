namespace Voidwright.LocalServer;

/// <summary>The best that a captain has done toward one achievement.</summary>
public sealed class Achievement
{
    public int AchievementId => AchievementDesignId;
    public int AchievementDesignId { get; set; }
    public int UserId { get; set; }
    public int ProgressValue { get; set; }
    public bool Collected { get; set; }
}
