namespace Voidwright.Game;

/// <summary>One slot of the prize pool, with its stock.</summary>
public sealed class StarrySkyTreasureRewardDesign : ActivityRow
{
    public string? PrizeWheelRewardDesignID;
    public string? LimitRewardNum;
    public string? RewardedNum;

    /// <summary>"0" ordinary, "1" prize, "2" grand prize.</summary>
    public string? Background;
}
