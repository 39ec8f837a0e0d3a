namespace Voidwright.Game;

/// <summary>How the market's filter divides consumables.</summary>
public enum MarketFilterConsumableType
{
    All,
    SpeedUps,
    Immunity,
    Training,
    Xp,
    Situation,
    Other,
}
