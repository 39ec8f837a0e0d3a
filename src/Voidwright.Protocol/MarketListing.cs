namespace Voidwright.Protocol;

/// <summary>The most gas or minerals that a ship of each level may list on the market.</summary>
public enum SaleGasMineralCap
{
    Level1 = 0,
    Level2 = 0,
    Level3 = 6250,
    Level4 = 41250,
    Level5 = 187500,
    Level6 = 375000,
    Level7 = 750000,
    Level8 = 937500,
    Level9 = 1875000,
    Level10 = 2500000,
    Level11 = 3000000,
    Level12 = 3000000,
    Level13 = 3000000,
    Level14 = 3000000,
}

/// <summary>What a listing on the market may ask, which the seller's client and the market both hold to.</summary>
public static class MarketListing
{
    // One cap a level, from level 1, in ascending order.
    private static readonly SaleGasMineralCap[] CapsByLevel = Enum.GetValues<SaleGasMineralCap>();

    /// <summary>The most gas or minerals that a ship of this level may ask, or none when it may ask any amount.</summary>
    public static int? MineralGasCap(int shipLevel) =>
        shipLevel > CapsByLevel.Length ? null : (int)CapsByLevel[Math.Max(shipLevel - 1, 0)];

    /// <summary>The lowest ship level that may ask any gas or minerals at all.</summary>
    public static int FirstLevelAskingMineralsOrGas => Array.FindIndex(CapsByLevel, cap => cap > 0) + 1;
}
