namespace Voidwright.Game;

/// <summary>How the market's filter divides modules.</summary>
public enum MarketFilterModuleType
{
    All,
    Trap,
    Barrier,
    Sprinkler,
    Turret,
}
