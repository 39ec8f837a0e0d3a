namespace Voidwright.Game;

/// <summary>
/// A task of an activity's design set: a title and a description, progress towards an objective, its state, and the
/// Glint that takes it back once it was missed.
/// </summary>
public abstract class ActivityTaskRow : TimedActivityRow
{
    public string? TaskDesignID;
    public string? Title;
    public string? Description;
    public int ProgressValue;
    public string? RewardExp;

    /// <summary>"0" not done, "1" claimable, "2" claimed.</summary>
    public string state = "0";
    public string? GetbackNeedGlint;
    public string? ObjectiveAmount;
}
