/*
 * Holds the cost and the item counts of one rearm category, and derives from the category the
 * currency to pay in.
 */
namespace Voidwright.Game;

/// <summary>What it takes to refill one category of ammunition.</summary>
public class RearmObject(AmmoCategory rearmType)
{
    public AmmoCategory rearmType = rearmType;
    public int rearmCost;
    public int currentAvailableItems;
    public int maximumAvailableItems;

    /// <summary>
    /// None gives Unknown, as does any category added to the enum without an arm here.
    /// </summary>
    public CurrencyType GetCurrencyType() =>
        rearmType switch
        {
            AmmoCategory.Ammo or AmmoCategory.Craft or AmmoCategory.Charge => CurrencyType.Gas,
            AmmoCategory.Android or AmmoCategory.Module => CurrencyType.Mineral,
            _ => CurrencyType.Unknown,
        };
}
