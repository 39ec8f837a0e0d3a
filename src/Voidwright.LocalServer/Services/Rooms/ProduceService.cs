using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Collecting what rooms have produced or salvaged.</summary>
internal static class ProduceService
{
    [Operation("/RoomService/CollectResources3")]
    private static Reply CollectResources(Call call)
    {
        var (room, amount) = (call.Room(), call.Count("amount", min: 0));
        call.CheckDigest(call.Text("collectDate"), room.RoomId, amount);

        // The client has credited the amount that its crate showed, so that is what it gets, if the room can have made it.
        var at = call.World.NearNow(call.Date("collectDate"));
        var most =
            call.Ship.Production(room, at + ClockSkew.Allowed) ?? throw new Refusal("That room produces nothing.");
        Refuse.If(amount > most.Quantity, "That room has not produced that much.");
        call.Ship.Collect(room, most with { Quantity = amount }, at);
        return new(room);
    }

    [Operation("/RoomService/CollectSalvageItems")]
    private static Reply CollectSalvage(Call call) =>
        new Reply().List("Items", call.Ship.CollectSalvage(call.Room()).Distinct());

    /// <summary>The type "Missile" stands for all salvaged ammunition, and "None" for everything.</summary>
    [Operation("/RoomService/CollectAllResources")]
    private static Reply CollectAll(Call call)
    {
        var (ship, type) = (call.Ship, call.Enum<ItemType>("itemType"));
        var at = call.World.NearNow(call.Date("collectDate"));
        List<Item> items = [ship.Minerals, ship.Gas];
        foreach (var room in ship.Rooms.FindAll(room => room.IsInService))
        {
            if (type == ItemType.None || type == room.Design.ManufactureType)
                ship.CollectProduction(room, at);
            if (type == ItemType.None || (type == ItemType.Missile && room.Design.RoomType != RoomType.Recycling))
                items.AddRange(ship.CollectSalvage(room));
        }
        return new Reply(call.Captain).List("Items", items.Distinct());
    }
}
