namespace Voidwright.Game;

/// <summary>One theme task: a daily one, or one that runs through the whole activity.</summary>
public sealed class ThemeTaskDesign : TimedActivityRow
{
    public string? ThemeTaskDesignID;
    public string? TaskDesignID;
    public string? Title;
    public string? Description;

    /// <summary>1 a daily task, 7 one for the whole activity.</summary>
    public int TaskType;
    public int ProgressValue;
    public string? RewardExp;
    public string? RewardCoins;
    public string? Name;

    /// <summary>"0" not done, "1" claimable, "2" claimed.</summary>
    public string state = "0";
    public string? GetbackNeedGlint;
    public string? ObjectiveAmount;
}
