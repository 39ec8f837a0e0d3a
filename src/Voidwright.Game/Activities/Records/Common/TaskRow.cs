namespace Voidwright.Game;

/// <summary>A task of an activity's design set: a title and a description, progress towards an objective, and its state.</summary>
public abstract class TaskRow : TimedActivityRow
{
    public string? TaskDesignID;
    public string? Title;
    public string? Description;
    public int ProgressValue;
    public string? RewardExp;

    /// <summary>The task's state, in the codes of its activity; "0" until the backend says otherwise.</summary>
    public string state = "0";
    public string? ObjectiveAmount;
}
