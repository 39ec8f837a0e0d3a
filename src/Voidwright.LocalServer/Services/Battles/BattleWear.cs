/*
 * Takes the cost of a battle out of the attacker's ship. Apply sets the hull, then works through
 * ammunition, room charges, broken modules and used revives. The first three of these read the
 * attacker's side of the report, while revives come from the upload's command log. With no report,
 * only the hull, the priced reactors and the revives change.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>What a battle has taken out of the attacker's ship: hull, ammunition, charges and modules.</summary>
internal sealed class BattleWear(Ship ship, Battle battle, BattleUpload upload)
{
    /// <summary>A winner picks up one in so many of the shots that it fired.</summary>
    private const int SalvagedShare = 4;

    private readonly BattleReport.Side? report = upload.Report?.Attacker;

    /// <param name="hull">In displayed points.</param>
    public void Apply(double hull)
    {
        ship.SetHp(hull);
        foreach (var stack in ship.Items.FindAll(item => Ship.IsAmmunition(item.Design)))
            SpendAmmunition(stack);
        foreach (var room in ship.Rooms.Where(room => room.IsInService))
            SpendCharges(room);
        foreach (var module in report?.Modules?.Values.Where(module => module.IsDestroyed) ?? [])
            BreakModule(module);
        // Each use looks for a stack that still has something in it, so uses beyond the stock are
        // passed over, as are items other than revives.
        foreach (var designId in upload.UsedItemDesignIds)
        {
            if (
                ship.Items.Find(item =>
                    item.ItemDesignId == designId && item is { Quantity: > 0, Design.ItemSubType: ItemSubType.Revive }
                ) is
                { } revive
            )
                ship.UseUp(revive);
        }
    }

    private void SpendAmmunition(Item stack)
    {
        // The clamp keeps a reported use between nothing and what the stack holds.
        var used = Math.Clamp(report?.Items?.GetValueOrDefault(stack.ItemId).QuantityUsed ?? 0, 0, stack.Quantity);
        stack.Quantity -= used;
        if (battle.OutcomeType != OutcomeType.AttackerWon || used < SalvagedShare)
            return;
        // A winner who fired 9 gets 2 back, noted on the first working room that holds this
        // ammunition instead of returned to the stack. Trimming drops the separator before a first
        // entry.
        if (ship.Rooms.Find(room => room.IsInService && room.Holds(stack.Design)) is { } store)
            store.SalvageString = $"{store.SalvageString}|{stack.ItemDesignId}x{used / SalvagedShare}".TrimStart('|');
    }

    private void SpendCharges(Room room)
    {
        // A reactor with a charge price spends its full output, whatever the report says.
        var used = room is { ChargePrice: > 0, Design.RoomType: RoomType.Reactor }
            ? room.Design.MaxPowerGenerated
            : report?.Rooms?.GetValueOrDefault(room.RoomId).ChargesUsed ?? 0;
        // CapacityUsed falls as charges are spent. The upper bound stops a negative use from
        // adding any.
        room.CapacityUsed = Math.Clamp(room.CapacityUsed - used, 0, room.CapacityUsed);
    }

    private void BreakModule(BattleReport.ModuleEntry module)
    {
        if (
            ship.Rooms.Find(room => room.RoomId == module.RoomId) is not { } room
            || room.ItemIds.IndexOf(module.ItemId) is not (>= 0 and var slot)
        )
            return;
        // Modules already spent, or without a spent design, stay as they are.
        var working = ship.Item(module.ItemId);
        if (
            working.Design.Flags.HasFlag(ItemFlags.UsedItem)
            || Designs.Find<ItemRow>(ItemIds.Spent(working.ItemDesignId)) is not { } design
        )
            return;
        // Moves one piece from the working stack to the spent one and points the room's slot
        // there. The slot then no longer matches the working item, so another broken module of
        // that stack finds the next slot.
        var spent = ship.Stack(design.Id);
        (working.Quantity, spent.Quantity, room.ItemIds[slot]) = (
            working.Quantity - 1,
            spent.Quantity + 1,
            spent.ItemId
        );
    }
}
