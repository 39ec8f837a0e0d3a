namespace Voidwright.Game;

// Changing what the room is loaded with, for the kinds that draw on the ship's stock.
public partial class WeaponRoomEntity
{
    private const int NormalReloadPercent = 100;

    protected int AmmoInStock => Math.Max(0, Ammo?.Quantity ?? 0);

    /// <summary>The player's choice. A plain weapon has nothing to choose between.</summary>
    public virtual void ManualSetAmmo(VWBattleItem? ammo) { }

    /// <param name="missile">Anything but a missile unloads the room.</param>
    public void WieldMissile(VWBattleItem? missile)
    {
        if (Swap(missile, ItemType.Missile) is not { } record)
            return;
        var design = record.MissileDesign = record.AmmoItem?.ItemDesign?.MissileDesign;
        (maxVolley, volleyDelay) = (design?.Volley ?? 0, design?.VolleyDelay ?? volleyDelay);
    }

    /// <param name="craft">Anything but a craft unloads the room.</param>
    public void WieldCraft(VWBattleItem? craft)
    {
        if (Swap(craft, ItemType.Craft) is not { } record)
            return;
        var design = record.CraftDesign = record.AmmoItem?.ItemDesign?.CraftDesign;
        (maxVolley, volleyDelay) = (design?.Volley ?? 0, design?.VolleyDelay ?? volleyDelay);
    }

    /// <summary>Walks the item orders as far as the first that does not name an item that has run out.</summary>
    /// <param name="fullVolley">The shots of an untouched volley. One that has begun is left to finish.</param>
    /// <param name="item">What to change to; null to unload.</param>
    /// <returns>Whether the orders ask for a change.</returns>
    protected bool TryChooseAmmo(ItemType type, int? fullVolley, out VWItem? item)
    {
        item = null;
        if (volley > 0 && volley != fullVolley)
            return false;
        foreach (var (condition, action) in Record.setItemActionList)
        {
            // Here only an order whose condition holds uses up a skip, unlike among the target orders.
            if (!Driver.HoldsForAny(condition, this))
                continue;
            if (skipItemCommands > 0)
                skipItemCommands--;
            else if (action.ActionTypeKey == ActionTypeKeys.SkipSetItem)
                skipItemCommands += action.ActionTypeParameterValue;
            else if ((item = ItemNamedBy(action, type)) is not { Quantity: <= 0 })
                return item is null || item.ItemDesignId != Ammo?.ItemDesignId;
        }
        return false;
    }

    private static int ReloadPercentOf(VWItem? ammo) =>
        ammo?.ItemDesign is { ReloadModifier: not 0 and var percent } ? percent : NormalReloadPercent;

    /// <summary>Drops the volley and changes the item. The reload so far is rescaled to the new item's speed.</summary>
    /// <returns>Null for a room that keeps what it has.</returns>
    private VWBattleRoom? Swap(VWBattleItem? item, ItemType type)
    {
        ResetActivation();
        if (FiresCharges || VWBattleRoom is not { } record)
            return null;
        if (volley > 0 && hasFired)
            record.Progress = 0;
        RemoveVolley();

        var loaded = item?.ItemDesign?.ItemType == type ? item : null;
        record.Progress = record.Progress * ReloadPercentOf(loaded) / ReloadPercentOf(record.AmmoItem);
        record.AmmoItem = loaded;
        return record;
    }

    private VWItem? ItemNamedBy(ActionTypeDesign action, ItemType type)
    {
        var (stock, rank, parameter) = (Ship.VWShip, Design.ItemRank, action.ConditionTypeParameter);
        var highest = action.ActionTypeParameterRelativity == ActionTypeParameterRelativity.Highest;
        return action.ActionTypeParameterRelativity switch
        {
            ActionTypeParameterRelativity.Absolute when parameter == ConditionTypeParameter.OrderIndex => stock
                ?.GetItemsByTypeAndRank(type, rank)
                .ElementAtOrDefault(action.ActionTypeParameterValue),
            not (ActionTypeParameterRelativity.Highest or ActionTypeParameterRelativity.Lowest) => null,
            _ when parameter == ConditionTypeParameter.Cost => stock?.FindItemByValue(
                !highest,
                Design.ManufactureType,
                rank
            ),
            _ when type == ItemType.Craft => stock?.FindCraftItemByConditionTypeParameter(
                parameter,
                highest,
                rank,
                action.ConditionParameterArgument
            ),
            _ => stock?.FindMissileItemByConditionTypeParameter(
                parameter,
                highest,
                rank,
                action.ConditionParameterArgument
            ),
        };
    }
}
