namespace Voidwright.Game;

/// <summary>The rewards of a draw, summed per reward.</summary>
public sealed class StarrySkyTreasureLotteryDrawRewardDesign : ActivityRow
{
    public string? RewardID;
}
