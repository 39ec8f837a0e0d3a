namespace Voidwright.Game;

/// <summary>The market's limits on what a player may list.</summary>
public static class MarketHelper
{
    private static readonly SaleGasMineralCap[] CapsByLevel = Enum.GetValues<SaleGasMineralCap>();

    /// <summary>Whether a ship of this level may ask this much gas or minerals. The highest levels have no cap.</summary>
    public static bool PassMineralGasListingCheck(int shipLevel, int saleValue) =>
        MineralGasListingCap(shipLevel) is not { } cap || cap >= saleValue;

    /// <summary>The most gas or minerals that a ship of this level may ask, or none when it may ask any amount.</summary>
    public static int? MineralGasListingCap(int shipLevel) =>
        shipLevel > CapsByLevel.Length ? null : (int)CapsByLevel[Math.Max(shipLevel - 1, 0)];
}
