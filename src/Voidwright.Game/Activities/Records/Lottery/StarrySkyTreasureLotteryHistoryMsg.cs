namespace Voidwright.Game;

/// <summary>The player's prizes won, in order.</summary>
public sealed class StarrySkyTreasureLotteryHistoryMsg
{
    public string? ServerTime;
    public List<StarrySkyTreasureLotteryHistoryDesign> Data = [];
}
