namespace Voidwright.Game;

/// <summary>How the market's filter divides blueprints.</summary>
public enum MarketFilterBlueprintType
{
    All,
    Room,
    Ship,
    AI,
}
