namespace Voidwright.Game;

/// <summary>
/// Ejects ammunition from the room that stores it. The room's rearm target comes down first, so that the room does
/// not at once rebuild what was thrown out.
/// </summary>
public sealed class AmmoEjectionMenuPanel : EjectionMenuPanel
{
    public static RoomMainEntity? SelectedRoomEntity;

    static AmmoEjectionMenuPanel() => Runtime.Resetting += () => SelectedRoomEntity = null;

    public override void ConfirmDiscard()
    {
        if (!StartDiscard(out var item))
            return;
        if (SelectedRoomEntity.OrNull()?.VWMainRoom is not { } room)
        {
            ItemManager.Instance.DeleteItem(item.ItemId, RemainingQuantity(item), DiscardComplete);
            return;
        }
        room.TargetManufactureItemQueue = LoweredTargets(room, item, discardAmount);
        ItemManager.Instance.DeleteAmmo(
            item.ItemId,
            RemainingQuantity(item),
            room.RoomId,
            room.TargetManufactureString ?? "",
            DiscardComplete
        );
    }

    /// <summary>Takes the ejected units off the target, as far as they were part of what the target keeps.</summary>
    public static List<VWResourceGroup> LoweredTargets(VWMainRoom room, VWItem item, int ejected)
    {
        var queue = room.TargetManufactureItemQueue;
        if (
            queue.Find(entry => entry.resourceId == item.ItemDesignId) is not { } entry
            || room.RoomDesign is not { } design
        )
            return queue;
        var ship = ShipManager.Instance.PlayerShip;
        var stored = ship?.GetItemByItemDesignId(item.ItemDesignId)?.Quantity ?? 0;
        var queued =
            ship?.GetTotalManufactureQueueCountForItem(
                item.ItemDesignId,
                design.ItemRank,
                design.RoomType,
                design.ManufactureType
            ) ?? 0;
        var have = stored + queued;
        var target = room.GetTargetManufactureQueueItemCountById(item.ItemDesignId);
        if (have <= target)
            entry.quantity -= ejected;
        else if (have < target + ejected)
            entry.quantity = Math.Max(0, entry.quantity + have - ejected - target);
        return queue;
    }
}
