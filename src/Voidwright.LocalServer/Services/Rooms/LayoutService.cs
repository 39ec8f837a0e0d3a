/*
 * Moves rooms about the ship, swaps them and puts them into the inventory. Each operation changes
 * the ship first and then judges the result, refusing the request if it does not hold up.
 * CheckPlace judges where a room stands, and CheckStillFlies judges what is left once a room has
 * been stored.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Moving rooms about the ship and in and out of the inventory.</summary>
internal static class LayoutService
{
    [Operation("/RoomService/MoveRoom")]
    private static Reply MoveRoom(Call call)
    {
        var room = call.Room();
        call.Ship.Place(room, call.Int("row"), call.Int("column"));
        call.Ship.CheckPlace(room);
        return new(room);
    }

    /// <summary>The first room, which may be a stored one, changes places with the second.</summary>
    [Operation("/RoomService/SwapRoom")]
    private static Reply SwapRoom(Call call)
    {
        var (ship, room, other) = (call.Ship, call.Room(), call.Room("newRoomId"));
        Refuse.If(room == other || other.RoomStatus == RoomStatus.Inventory, "Those rooms cannot change places.");

        // The other room's place is copied first, because storing or moving that room may change
        // it.
        var (row, column) = (other.Row, other.Column);
        if (room.RoomStatus == RoomStatus.Inventory)
        {
            // The other room leaves the grid before the stored one takes its place. The last check
            // then judges the ship with the newcomer already aboard.
            ship.Store(other);
            ship.Place(room, row, column);
            CheckStillFlies(ship, other);
        }
        else
        {
            // Both rooms move before either is checked, because halfway through they stand in the
            // same place.
            ship.Place(other, room.Row, room.Column);
            ship.Place(room, row, column);
            ship.CheckPlace(other);
        }
        ship.CheckPlace(room);
        return new(room, other);
    }

    [Operation("/RoomService/RemoveRoom")]
    private static Reply RemoveRoom(Call call)
    {
        var room = call.Room();
        call.OwnShip().Store(room);
        CheckStillFlies(call.Ship, room);
        return new(room);
    }

    private static void CheckStillFlies(Ship ship, Room stored)
    {
        // The reactor rule is only tested when a reactor was stored, so putting away another room
        // is not refused for lack of one. A RoomId of 0 means a crew member who is in no room;
        // starbases need no crew aboard.
        Refuse.If(
            stored.Design.RoomType == RoomType.Reactor && !ship.InService(RoomType.Reactor).Any(),
            "You need at least one functioning reactor to power the ship."
        );
        Refuse.Unless(
            ship.Captain.IsStarbase || ship.Characters.Exists(crew => crew.RoomId != 0),
            "You need to keep at least one crew on your ship."
        );
    }
}
