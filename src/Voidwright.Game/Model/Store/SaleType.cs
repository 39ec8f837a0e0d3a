namespace Voidwright.Game;

/// <summary>The kind of thing that a sale offers.</summary>
public enum SaleType
{
    None,
    Character,
    Bonus,
    Room,
    Item,
    Ship,
    FleetGift,
}
