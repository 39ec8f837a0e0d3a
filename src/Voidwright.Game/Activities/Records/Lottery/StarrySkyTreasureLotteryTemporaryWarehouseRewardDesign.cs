namespace Voidwright.Game;

/// <summary>A prize as the warehouse's collection names it. The collection's reply carries only its code, so none is filled.</summary>
public sealed class StarrySkyTreasureLotteryTemporaryWarehouseRewardDesign : ActivityRow
{
    public string? RewardID;
}
