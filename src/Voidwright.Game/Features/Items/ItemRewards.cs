namespace Voidwright.Game;

/// <summary>Books an item that a pack or a crate gave, and says how many of it the player got.</summary>
public static class ItemRewards
{
    /// <summary>
    /// A reward with the server's record takes the record's totals. One without a record adds its quantity, or on a
    /// ship short of space as many whole units as the free space holds; a ship already over its capacity has none.
    /// </summary>
    /// <returns>The count to show for it.</returns>
    public static int Credit(VWResourceGroup reward, VWMainShip ship)
    {
        if (reward.vwItem is { } record)
        {
            var gained = record.Quantity - (ship.GetItemByItemId(record.ItemId)?.Quantity ?? 0);
            ship.AddItemToShip(record);
            return gained;
        }

        var held =
            reward.databaseId != 0
                ? ship.GetItemByItemId(reward.databaseId)
                : ship.GetItemByItemDesignId(reward.resourceId);
        if (held is null)
        {
            ship.AddItemToShip(
                new VWMainItem
                {
                    ItemId = reward.databaseId,
                    ItemDesignId = reward.resourceId,
                    Quantity = reward.quantity,
                    ShipId = ship.ShipId,
                }
            );
            return reward.quantity;
        }

        var space = ItemManager.Instance.GetItemDesignByID(reward.resourceId)?.ItemSpace ?? 0;
        var free = Math.Max(0, ship.ItemCapacity - ship.TotalItemSpaceUsed);
        var added = space > 0 && free < space * reward.quantity ? free / space : reward.quantity;
        held.Quantity += added;
        return added;
    }
}
