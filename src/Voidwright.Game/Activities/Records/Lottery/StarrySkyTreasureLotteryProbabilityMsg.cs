namespace Voidwright.Game;

/// <summary>The chance of each prize.</summary>
public sealed class StarrySkyTreasureLotteryProbabilityMsg
{
    public string? ServerTime;
    public List<StarrySkyTreasureLotteryProbabilityDesign> Data = [];
}
