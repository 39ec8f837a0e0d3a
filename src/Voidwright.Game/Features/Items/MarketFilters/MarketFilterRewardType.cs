namespace Voidwright.Game;

/// <summary>How the market's filter divides rewards.</summary>
public enum MarketFilterRewardType
{
    All,
    Lottery,
    Loot,
}
