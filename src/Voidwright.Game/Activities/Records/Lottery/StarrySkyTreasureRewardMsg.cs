namespace Voidwright.Game;

/// <summary>The player's draws, the refresh price and the prize of each slot.</summary>
public sealed class StarrySkyTreasureRewardMsg
{
    public string? ServerTime;
    public StarrySkyTreasureDrawInfoDesign? DrawInfo;
    public StarrySkyTreasureRewardRefreshDesign? RefreshInfo;
    public OrderedDictionary<string, StarrySkyTreasureRewardDesign> Data = [];
}
