namespace Voidwright.Game;

/// <summary>How the market's filter divides cosmetics.</summary>
public enum MarketFilterCosmeticType
{
    All,
    Sticker,
    Room,
    Ship,
}
