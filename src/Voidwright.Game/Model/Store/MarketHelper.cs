using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>The market's limits on what a player may list.</summary>
public static class MarketHelper
{
    /// <summary>Whether a ship of this level may ask this much gas or minerals. The highest levels have no cap.</summary>
    public static bool PassMineralGasListingCheck(int shipLevel, int saleValue) =>
        MineralGasListingCap(shipLevel) is not { } cap || cap >= saleValue;

    /// <summary>The most gas or minerals that a ship of this level may ask, or none when it may ask any amount.</summary>
    public static int? MineralGasListingCap(int shipLevel) => MarketListing.MineralGasCap(shipLevel);
}
