namespace Voidwright.Game;

/// <summary>What a new prize pool costs.</summary>
public sealed class StarrySkyTreasureRewardRefreshDesign
{
    /// <summary>Free refreshes left.</summary>
    public string? FreeNum;
    public string? GlintPrice;
}
