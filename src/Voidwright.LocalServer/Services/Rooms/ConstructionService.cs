/*
 * Puts rooms to work on the caller's ship and ends that work early when asked. Buying and
 * upgrading both pass CheckMayBuild, start the work, take the price and finish at once if the
 * design needs no time. While work is under way, room.Design is the design the room has and
 * room.ConstructionDesign the one it is being built into; prices and refunds depend on comparing
 * the two. Cancelling, rushing and boosting act on rooms that are still under construction.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Buying and upgrading rooms, and cancelling or hurrying the work.</summary>
internal static class ConstructionService
{
    [Operation("/RoomService/BuyRoom2")]
    private static Reply BuyRoom(Call call)
    {
        var (ship, design) = (call.Ship, call.Design<RoomRow>("roomDesignId"));
        // Rooms are counted by their root design, so one that has been upgraded since still uses
        // up the allowance. With an allowance of 3, a captain who owns 3 is refused a fourth.
        var owned = ship.Rooms.Count(room => room.Design.RootRoomDesignId == design.Id);
        Refuse.Unless(owned < Allowance(call.Captain, design), "Your ship cannot have another of these rooms yet.");
        CheckMayBuild(ship, design);

        // CheckPlace judges a room where it stands, so the room is added to the ship before its
        // place is checked.
        var room = ship.AddRoom(design, RoomStatus.Building, call.Int("row"), call.Int("column"));
        ship.CheckPlace(room);
        call.Captain.Pay(design.PriceString);
        room.ConstructionStartDate = room.ManufactureStartDate = call.World.NearNow(call.Date("constructionStartDate"));
        if (design.ConstructionTime == 0)
            ship.FinishConstruction(room, call.Now);
        return new(ship.GiveStandingOrders(room));
    }

    [Operation("/RoomService/UpgradeRoom2")]
    private static Reply UpgradeRoom(Call call)
    {
        var (ship, room, design) = (call.Ship, call.Room(), call.Design<RoomRow>("upgradeRoomDesignId"));
        // An upgrade must lead directly from the room's present design; skipping a step is
        // refused. A change that is not an upgrade can still pass as a switch.
        var isUpgrade =
            design.UpgradeFromRoomDesignId == room.RoomDesignId && !design.Flags.HasFlag(RoomFlags.DontAllowUpgrade);
        Refuse.Unless(isUpgrade || IsSwitch(room.Design, design), "That room cannot become this one.");
        CheckMayBuild(ship, design);

        ship.BeginUpgrade(room, design);
        // The room keeps its old design while the work runs, so this comparison still holds after
        // BeginUpgrade. Going from level 3 to 4 is paid for, while a switch within level 3 is
        // free.
        if (design.Level != room.Design.Level)
            call.Captain.Pay(design.PriceString);
        if (design.ConstructionTime == 0)
            ship.FinishConstruction(room, call.Now);
        return new(room);
    }

    [Operation("/RoomService/SetRoomSkin")]
    private static Reply SetRoomSkin(Call call)
    {
        call.Ship.Reskin(call.Room(), call.Int("skinKey"));
        return new(call.Room());
    }

    [Operation("/RoomService/CancelRoomUpgrade")]
    private static Reply Cancel(Call call)
    {
        var room = call.Room();
        Refuse.Unless(room.IsUnderConstruction, "That room is already finished.");

        // Half the gas and minerals come back. A change of skin or of design within a level had cost nothing.
        var wasPaidFor = room.RoomStatus == RoomStatus.Building || room.ConstructionDesign.Level != room.Design.Level;
        // The price is read before CancelConstruction, while the room still knows what it was
        // being built into. A price of 500 gas gives back 250, and goods of other kinds are not
        // returned.
        var refund = Goods
            .Parse(wasPaidFor ? room.ConstructionDesign.PriceString : "")
            .Where(price => price.Kind is GoodsKind.Gas or GoodsKind.Mineral)
            .Select(price => price with { Quantity = price.Quantity / 2 });
        call.Ship.CancelConstruction(room);
        return new(call.Captain.Grant(refund));
    }

    // A rush that arrives just after the work has ended by itself has got what it asked for, and is not refused.
    [Operation("/RoomService/SpeedUpRoomConstructionUsingCredits")]
    private static Reply Rush(Call call)
    {
        var room = call.Room();
        if (room.IsUnderConstruction)
        {
            // The price goes by the end date of the running work, so it must be paid before
            // FinishConstruction ends that work.
            call.Captain.PayToRush(room.ConstructionEndDate, freeTime: true);
            call.Ship.FinishConstruction(room, call.Now);
        }
        return new(call.Captain, room);
    }

    [Operation("/RoomService/SpeedUpRoomConstructionUsingBoostGauge")]
    private static Reply Boost(Call call)
    {
        var room = call.Room();
        // The work is not finished here but its start is moved back. If the gauge yields 10
        // minutes, a start at 12:00 becomes 11:50.
        if (room.IsUnderConstruction)
            room.ConstructionStartDate -= call.Captain.SpendBoostGauge(room.ConstructionEndDate);
        return new(call.Captain, room);
    }

    /// <summary>
    /// A switch goes sideways: another design of the same root and level. It is the target design
    /// that must allow it.
    /// </summary>
    private static bool IsSwitch(RoomRow from, RoomRow to) =>
        to.Id != from.Id
        && to.RootRoomDesignId == from.RootRoomDesignId
        && to.Level == from.Level
        && to.Flags.HasFlag(RoomFlags.AllowDesignSwitch);

    /// <summary>Every allowance up to the highest one that the ship has reached and qualifies for.</summary>
    private static int Allowance(Captain captain, RoomRow root)
    {
        var account = captain.IsStarbase ? Availability.Starbases : Availability.Captains;
        var rows = Designs
            .All<RoomPurchaseRow>()
            .Where(row => row.RoomDesignId == root.Id && row.AvailabilityMask.HasFlag(account))
            .ToList();
        // The cast to a nullable level makes Max give null when no row qualifies, where it would
        // otherwise throw on an empty sequence.
        var reached = rows.Where(row =>
                row.Level <= captain.Ship.Design.ShipLevel && captain.Meets(row.RequirementString)
            )
            .Max(row => (int?)row.Level);
        // With rows of level 1, 3 and 5 for 2, 1 and 1 rooms and a ship of level 4, the highest
        // reached is 3 and the allowance is 2 + 1 = 3. Lower rows count even if their own
        // requirement is not met. A null level matches no row, so the sum is 0.
        return rows.Where(row => row.Level <= reached).Sum(row => row.Quantity);
    }

    private static void CheckMayBuild(Ship ship, RoomRow design)
    {
        Refuse.If(
            ship.Design.ShipLevel < design.MinShipLevel,
            $"That room needs a ship of level {design.MinShipLevel}."
        );
        ship.Captain.Require(design.RequirementString);
        // Designs without construction time pass even when the limit is reached, since they are
        // finished within the request. The new work is not counted yet, so with a limit of 2 a
        // second job is accepted and a third refused.
        Refuse.If(
            design.ConstructionTime > 0 && ship.Rooms.Count(room => room.IsUnderConstruction) >= ship.ConstructionLimit,
            "Too many rooms are already under construction."
        );
    }
}
