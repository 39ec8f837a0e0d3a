namespace Voidwright.Game;

/// <summary>The prizes waiting to be collected.</summary>
public sealed class StarrySkyTreasureLotteryTemporaryWarehouseMsg
{
    public string? ServerTime;
    public List<StarrySkyTreasureLotteryTemporaryWarehouseDesign> Data = [];
}
