namespace Voidwright.Game;

/// <summary>One novice task, on one of the first seven days.</summary>
public sealed class NoviceTaskDesign : TimedActivityRow
{
    public string? Reg7TaskDesignID;
    public string? TaskDesignID;
    public string? Title;
    public string? Description;

    /// <summary>The novice day, 1 to 7.</summary>
    public string? day;
    public int ProgressValue;
    public string? RewardExp;
    public string? RewardCoins;
    public string? Name;
    public string? ObjectiveAmount;

    /// <summary>"1" claimable, "2" not done, "3" claimed; "0" until known.</summary>
    public string state = "0";
}
