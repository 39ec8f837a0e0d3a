namespace Voidwright.Game;

/// <summary>The prizes waiting in the lottery's warehouse.</summary>
public sealed class StarrySkyTreasureLotteryTemporaryWarehouse
    : ActivityReply<StarrySkyTreasureLotteryTemporaryWarehouseMsg>;
