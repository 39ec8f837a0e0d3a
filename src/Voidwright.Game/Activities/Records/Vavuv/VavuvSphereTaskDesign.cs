namespace Voidwright.Game;

/// <summary>One of the sphere's daily tasks.</summary>
public sealed class VavuvSphereTaskDesign : TimedActivityRow
{
    public string? VavuvSphereTaskDesignID;
    public string? TaskDesignID;
    public string? Title;
    public string? TaskType;
    public int ProgressValue;
    public string? RewardExp;

    /// <summary>"0" not done, "1" claimable, "2" claimed.</summary>
    public string state = "0";
    public string? GetbackNeedGlint;
    public string? ObjectiveAmount;
    public string? Description;
}
