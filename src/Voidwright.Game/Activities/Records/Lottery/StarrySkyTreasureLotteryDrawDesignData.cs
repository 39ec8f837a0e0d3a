namespace Voidwright.Game;

/// <summary>The slots hit, the rewards won, the new won counts and the prizes that replace spent ones.</summary>
public sealed class StarrySkyTreasureLotteryDrawDesignData
{
    public StarrySkyTreasureDrawInfoDesign? DrawInfo;
    public List<StarrySkyTreasureLotteryRefreshRewardDesign> RefreshReward = [];
    public List<StarrySkyTreasureLotteryDrawLogDesign> RewardedLog = [];
    public List<StarrySkyTreasureLotteryDrawRewardDesign> RewardedTotal = [];
    public List<StarrySkyTreasureLotteryDrawResultDesign> RewardDesigns = [];
}
