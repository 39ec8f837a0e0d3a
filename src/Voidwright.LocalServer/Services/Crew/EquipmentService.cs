/*
 * Changes and repairs the list of item ids that each crew member wears. Wear, TakeOff and
 * TakeAllOff edit one member's list, while Fix rebuilds the lists of several. Fits tests an item
 * against the design's slots, and SlotOf finds a worn id's slot through the ship's items, which
 * keeps the list to one piece a slot.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>What crew wear: one piece of gear in each slot that their design has.</summary>
internal static class EquipmentService
{
    /// <summary>Takes the place of whatever is in the slot.</summary>
    [Operation("/CharacterService/WearItem")]
    private static Reply Wear(Call call)
    {
        var (ship, crew, item) = (call.Ship, call.OwnCharacter(), call.Item());
        Refuse.Unless(Fits(crew, item), $"{crew.CharacterName} cannot wear that.");
        // An id that is no longer among the ship's items has a null slot, matches nothing here and
        // stays in the list until Fix or TakeAllOff drops it.
        crew.ItemIds.RemoveAll(wornId => SlotOf(ship, wornId) == item.Design.ItemSubType);
        Refuse.If(ship.Available(item) == 0, "You have none of that item to spare.");
        crew.ItemIds.Add(item.ItemId);
        return new(crew);
    }

    [Operation("/CharacterService/RemoveItem")]
    private static Reply TakeOff(Call call)
    {
        var crew = call.OwnCharacter();
        // Remove both tests and changes the list: it returns false when the id is not there.
        Refuse.Unless(crew.ItemIds.Remove(call.Int("itemId")), $"{crew.CharacterName} is not wearing that.");
        return new(crew);
    }

    [Operation("/CharacterService/UnequipItems")]
    private static Reply TakeAllOff(Call call)
    {
        var crew = call.OwnCharacter();
        crew.ItemIds.Clear();
        return new(crew);
    }

    /// <summary>Borrowed crew wear their owner's items, and are sent back as they are.</summary>
    [Operation("/CharacterService/FixInvalidEquipment")]
    private static Reply Fix(Call call)
    {
        var ship = call.Ship;
        var listed = call.Ids("characterIds").Distinct().Select(ship.Character).ToList();
        // Crew who are listed but not the ship's own go back in the reply unchanged.
        foreach (var crew in listed.Intersect(ship.OwnCrew()))
        {
            // Where two ids share a slot, the earlier stays: of 7, 9 and 12, with 7 and 12 in one
            // slot and 9 gone from the ship, 7 is left.
            crew.ItemIds =
            [
                .. crew
                    .ItemIds.Where(wornId => ship.Items.Exists(item => item.ItemId == wornId && Fits(crew, item)))
                    .DistinctBy(wornId => SlotOf(ship, wornId)),
            ];
        }
        return new Reply().List("Characters", listed);
    }

    /// <summary>
    /// Slots are bits: a mask of 5 takes subtypes 1 and 4 but not 2.
    /// </summary>
    private static bool Fits(Character crew, Item item) =>
        item.IsGear && (crew.Design.EquipmentMask & (int)item.Design.ItemSubType) != 0;

    private static ItemSubType? SlotOf(Ship ship, int itemId) =>
        ship.Items.Find(item => item.ItemId == itemId)?.Design.ItemSubType;
}
