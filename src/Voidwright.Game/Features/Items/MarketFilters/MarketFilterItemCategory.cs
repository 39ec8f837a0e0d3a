namespace Voidwright.Game;

/// <summary>The upper level of the market's filter; each category has its own list of types.</summary>
public enum MarketFilterItemCategory
{
    All,
    Equipment,
    Resources,
    Consumables,
    Rewards,
    Modules,
    Cosmetics,
    Blueprints,
}
