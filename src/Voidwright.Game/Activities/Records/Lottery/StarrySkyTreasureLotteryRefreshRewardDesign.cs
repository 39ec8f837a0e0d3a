namespace Voidwright.Game;

/// <summary>A new prize for a slot whose prize ran out.</summary>
public sealed class StarrySkyTreasureLotteryRefreshRewardDesign : ActivityRow
{
    public string? PrizeWheelRewardDesignID;
    public string? RewardID;
    public string? LimitRewardNum;
    public string? RewardedNum;
}
