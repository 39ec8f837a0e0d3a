namespace Voidwright.Game;

/// <summary>One novice task, on one of the first seven days; its state is "1" claimable, "2" not done or "3" claimed.</summary>
public sealed class NoviceTaskDesign : TaskRow
{
    public string? Reg7TaskDesignID;

    /// <summary>The novice day, 1 to 7.</summary>
    public string? day;
    public string? RewardCoins;
    public string? Name;
}
