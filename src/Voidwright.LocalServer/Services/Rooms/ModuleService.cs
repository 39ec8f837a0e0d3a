/*
 * Fits modules into rooms, either by replacing a room's whole list or by moving one module between
 * rooms. Both ways check the request's digest first, then the number of slots, and add each module
 * through Fit. Room.ItemIds holds what is fitted, one entry for each module.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Fitting modules into rooms.</summary>
internal static class ModuleService
{
    [Operation("/RoomService/UpdateItemIdsForRoom2")]
    private static Reply SetModules(Call call)
    {
        var (room, itemIds) = (call.Room(), call.Ids("itemIds"));
        // The digest is taken over the list as the client wrote it, not over the parsed ids.
        call.CheckDigest(room.RoomId, call.Text("itemIds"), call.Text("clientDateTime"), call.AccessToken);

        // What was fitted may stay, whatever the room could take today.
        if (itemIds.Count > room.ItemIds.Count)
            CheckSlots(call.Ship, room, itemIds.Count);
        // Fit only ever adds, so the list is emptied first; otherwise modules that stay would be
        // entered twice.
        room.ItemIds.Clear();
        itemIds.ForEach(itemId => Fit(call.Ship, room, itemId));
        return new(room);
    }

    [Operation("/RoomService/MoveItemIdToRoom2")]
    private static Reply MoveModule(Call call)
    {
        var (from, to, itemId) = (call.Room(), call.Room("toRoomId"), call.Int("itemId"));
        call.CheckDigest(from.RoomId, to.RoomId, itemId, call.Text("clientDateTime"), call.AccessToken);

        // Remove both tests for the module and takes it out. Since that comes before the count, a
        // move within one room does not need an extra slot.
        Refuse.Unless(from.ItemIds.Remove(itemId), "That module is not in that room.");
        CheckSlots(call.Ship, to, to.ItemIds.Count + 1);
        Fit(call.Ship, to, itemId);
        return new(from, to);
    }

    private static void CheckSlots(Ship ship, Room room, int count)
    {
        // The tighter of two limits applies. A room 3 columns wide has 2 slots, but only 1 if
        // research allows 1; a room of one column has none.
        var slots = Math.Min(room.Design.Columns - 1, ship.ResearchArgument(ResearchDesignType.ModuleCapacity));
        Refuse.If(
            room.RoomStatus == RoomStatus.Inventory || count > slots,
            "That room has no slot for another module."
        );
    }

    private static void Fit(Ship ship, Room room, int itemId)
    {
        var module = ship.Item(itemId);
        Refuse.Unless(module.Design.ItemSubType == ItemSubType.Module, "That item is not a module.");
        // This is asked again for each module fitted, so an id listed twice must pass twice.
        Refuse.If(ship.Available(module) == 0, "You have none of that module to spare.");
        room.ItemIds.Add(itemId);
    }
}
