namespace Voidwright.Game;

// The ammunition that is lost when the room that holds it leaves the ship.
public sealed partial class ShipMainEntity
{
    /// <summary>The units in the room's queue, and the stored ones that the other rooms have no space for.</summary>
    public int CountAmmoRemoved(RoomMainEntity removingRoom) =>
        (removingRoom.VWMainRoom?.ManufactureItemQueue.Sum(entry => entry.quantity) ?? 0)
        + ExcessAmmo(removingRoom).Sum(excess => excess.Units);

    /// <summary>Drops what <see cref="CountAmmoRemoved"/> counts from the records. The server is not told.</summary>
    public void RemoveExcessAmmo(RoomMainEntity removingRoom)
    {
        removingRoom.Room?.ManufactureString = "";
        foreach (var (item, units) in ExcessAmmo(removingRoom))
            item.Quantity -= units;
    }

    /// <summary>What must go so that the rest fits without the room, from the lowest design id up.</summary>
    private List<(VWItem Item, int Units)> ExcessAmmo(RoomMainEntity removingRoom)
    {
        if (VWShip is not { } ship || removingRoom.RoomDesign is not { } design)
            return [];
        var remaining = HomeRooms
            .Where(view =>
                view != removingRoom
                && view.Room is { RoomStatus: not (RoomStatus.Building or RoomStatus.Inventory), RoomDesign: { } other }
                && (other.ManufactureType, other.ItemRank) == (design.ManufactureType, design.ItemRank)
            )
            .ToList();
        var overflow =
            ship.GetTotalStorageUsedForItemType(design.ManufactureType, design.ItemRank, design.Level)
            + remaining.Sum(view => view.VWMainRoom?.ManufactureSpaceUsed ?? 0)
            - remaining.Sum(view => view.RoomDesign?.Capacity ?? 0);

        List<(VWItem, int)> excess = [];
        foreach (var item in ship.ItemsBelongingToShip.OrderBy(item => item.ItemDesignId))
        {
            if (overflow <= 0 || item.ItemDesign is not { ItemSpace: > 0 } ammo || !Holds(design, ammo))
                continue;
            var lostSpace = Math.Min(item.Quantity * ammo.ItemSpace, overflow);
            excess.Add((item, (lostSpace + ammo.ItemSpace - 1) / ammo.ItemSpace));
            overflow -= lostSpace;
        }
        return excess;
    }

    private static bool Holds(RoomDesign room, ItemDesign ammo) =>
        ammo.ItemType == room.ManufactureType
        && ammo.Rank == room.ItemRank
        && ammo.MinRoomLevel <= room.Level
        && DesignLookup.PlayerHasResearched(ammo.RequiredResearchDesignId);
}
