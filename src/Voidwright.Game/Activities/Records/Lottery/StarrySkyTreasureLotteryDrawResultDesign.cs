namespace Voidwright.Game;

/// <summary>A slot's won count after a draw.</summary>
public sealed class StarrySkyTreasureLotteryDrawResultDesign
{
    public string? PrizeWheelRewardDesignID;
    public string? RewardID;
    public string? RewardedNum;
}
