using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

// Rooms and hulls under construction.
public sealed partial class Ship
{
    /// <summary>How many rooms may be under construction at once.</summary>
    [ServerOnly]
    public int ConstructionLimit =>
        Math.Max(Captain.IsStarbase ? 1 : 2, ResearchArgument(ResearchDesignType.ConcurrentConstruction));

    [ServerOnly]
    public bool IsUpgrading => UpgradeShipDesignId != 0;

    /// <summary>
    /// When the hull under construction is finished; null while there is none. A hull built into its own design is
    /// new, and is never one that the captain had before.
    /// </summary>
    [ServerOnly]
    public DateTime? UpgradeEndDate =>
        Designs.Find<ShipRow>(UpgradeShipDesignId) is { } hull
            ? UpgradeStartDate.AddSeconds(
                ShipTimers.HullSeconds(
                    hull.UpgradeTime,
                    hull.ShipLevel == Design.ShipLevel,
                    hull.Id != ShipDesignId && Captain.UnlockedShipDesignIds.Contains(hull.Id)
                )
            )
            : null;

    /// <summary>Gives a new room the AI commands without which it would idle through a battle.</summary>
    public Room GiveStandingOrders(Room room)
    {
        foreach (var command in StandingOrders.For(room.Design))
            room.RoomActions.Append(World, room.RoomId, command.ConditionId, command.ActionId);
        return room;
    }

    /// <summary>Starts turning a room into a design, which for a change of skin is its own. Its produce is collected first.</summary>
    public void BeginUpgrade(Room room, RoomRow design)
    {
        Refuse.Unless(room.RoomStatus == RoomStatus.Normal, "Only a finished room on the ship can be changed.");
        CollectProduction(room, World.Now);

        // The client counts down the design's whole time, so a shorter wait is an earlier start.
        var skipped =
            design.Level == room.Design.Level ? Math.Max(0, design.ConstructionTime - ShipTimers.SwitchSeconds) : 0;
        room.RoomStatus = RoomStatus.Upgrading;
        room.UpgradeRoomDesignId = design.Id;
        room.PreviousSkinKey = room.CurrentSkinKey;
        room.ConstructionStartDate = World.Now.AddSeconds(-skipped);
    }

    /// <summary>Gives a room a skin of a set that the captain owns, or with 0 its own look.</summary>
    public void Reskin(Room room, int skinId)
    {
        if (skinId != 0)
        {
            var skin = Designs.Get<SkinRow>(skinId);
            Refuse.Unless(
                skin.SkinType == SkinType.RoomSkin
                    && Designs.Get<RoomRow>(skin.ReferenceId).RootRoomDesignId == room.Design.RootRoomDesignId,
                "That skin is not made for this room."
            );
            Refuse.Unless(Captain.Meets($"skin:{skin.SkinSetId}"), "You do not own that skin.");
        }
        (room.PreviousSkinKey, room.CurrentSkinKey) = (room.CurrentSkinKey, skinId);
    }

    /// <summary>Ends a room's construction as of a moment, from which it produces.</summary>
    public void FinishConstruction(Room room, DateTime at)
    {
        var (isNew, design) = (room.RoomStatus == RoomStatus.Building, room.ConstructionDesign);
        var isUpgrade = design.Level > room.Design.Level;
        (room.RoomDesignId, room.UpgradeRoomDesignId) = (design.Id, 0);
        (room.RoomStatus, room.ManufactureStartDate) = (RoomStatus.Normal, at);
        if (isNew || isUpgrade)
            World.Raise(new RoomFinished(this, room, isUpgrade));
    }

    /// <summary>Removes a new room, or leaves an old one as it was.</summary>
    public void CancelConstruction(Room room)
    {
        if (room.RoomStatus == RoomStatus.Building)
        {
            Vacate(room);
            Rooms.Remove(room);
            return;
        }

        (room.RoomStatus, room.UpgradeRoomDesignId) = (RoomStatus.Normal, 0);
        (room.CurrentSkinKey, room.ManufactureStartDate) = (room.PreviousSkinKey, World.Now);
    }

    /// <summary>Takes on the new hull, whole. The rooms move with the decks, and those that no longer fit are stored.</summary>
    public void FinishHull()
    {
        var hull = Designs.Get<ShipRow>(UpgradeShipDesignId);
        var (down, right) =
            hull.ShipLevel > Design.ShipLevel ? (hull.UpgradeOffsetRows, hull.UpgradeOffsetColumns) : (0, 0);
        Refit(hull);
        UpgradeShipDesignId = 0;
        foreach (var room in PlacedRooms.ToList())
        {
            Place(room, room.Row + down, room.Column + right);
            if (IsInsideHull(room))
                continue;

            if (room.IsUnderConstruction)
                FinishConstruction(room, World.Now);
            Store(room);
        }
        SetHp(MaxHp);
        World.Raise(new HullFinished(this));
    }

    /// <summary>Runs before the other settlements, since they count what the finished rooms hold.</summary>
    [Settlement(Order = -1)]
    private static void FinishDueConstructions(Captain captain)
    {
        var ship = captain.Ship;
        foreach (
            var room in ship.Rooms.FindAll(room =>
                room.IsUnderConstruction && ship.World.HasPassed(room.ConstructionEndDate)
            )
        )
            ship.FinishConstruction(room, room.ConstructionEndDate);
        if (ship.UpgradeEndDate is { } end && ship.World.HasPassed(end))
            ship.FinishHull();
    }
}
