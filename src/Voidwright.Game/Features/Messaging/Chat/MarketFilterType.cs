namespace Voidwright.Game;

/// <summary>Which of the market's filters a filter button opens, and so which list the filter pop-up shows.</summary>
public enum MarketFilterType
{
    SubType,
    Category,
    Type,
    Rarity,
    Listings,
    Currency,
    ItemDesign,
}
