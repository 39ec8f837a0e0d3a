namespace Voidwright.Game;

/// <summary>A prize waiting to be collected.</summary>
public sealed class StarrySkyTreasureLotteryTemporaryWarehouseDesign : ActivityRow
{
    public string? RewardID;
}
