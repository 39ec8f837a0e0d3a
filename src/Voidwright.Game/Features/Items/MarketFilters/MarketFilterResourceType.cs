namespace Voidwright.Game;

/// <summary>How the market's filter divides resources.</summary>
public enum MarketFilterResourceType
{
    All,
    Mineral,
    Gas,
    Material,
}
