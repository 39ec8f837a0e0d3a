namespace Voidwright.Game;

/// <summary>The reply to collecting the warehouse.</summary>
public sealed class StarrySkyTreasureLotteryTemporaryWarehouseRewardMsg
{
    public string? ServerTime;
}
