namespace Voidwright.Game;

/// <summary>A slot hit by a draw.</summary>
public sealed class StarrySkyTreasureLotteryDrawLogDesign : ActivityRow
{
    public string? PrizeWheelRewardDesignID;
    public string? RewardID;
}
