namespace Voidwright.Game;

/// <summary>Which of the inventory's lists a filter is for.</summary>
public enum InventoryFilterType
{
    Character,
    Item,
    Room,
}
