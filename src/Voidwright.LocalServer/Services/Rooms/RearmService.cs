/*
 * Restores charges, modules and ammunition after battles, for one room through Refill or for a
 * whole category through Rearm. Rearm takes the working rooms and runs up to three passes over
 * them: queueing ammunition up to the factories' targets, buying charges and repairing modules.
 * Each pass pays as it goes and adds the rooms and stacks it dealt with to the reply.
 * QueueUpToTargets works out what is short and Enqueue fits as much of it as it can into each
 * factory.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Restoring what battles use up: charges, modules and ammunition.</summary>
internal static class RearmService
{
    /// <summary>
    /// These are the categories that factories build. Charge and Module are missing because Rearm
    /// handles them in loops of their own.
    /// </summary>
    private static readonly (AmmoCategory Category, ItemType Type)[] Ammunition =
    [
        (AmmoCategory.Ammo, ItemType.Missile),
        (AmmoCategory.Android, ItemType.Android),
        (AmmoCategory.Craft, ItemType.Craft),
    ];

    /// <summary>Fills one room's charges: for gas where they are bought, for Glint where they would come back in time.</summary>
    [Operation("/RoomService/Refill2")]
    private static Reply Refill(Call call)
    {
        var room = call.Room();
        call.CheckDigest(room.RoomId, call.Text("clientDateTime"), call.AccessToken);
        Refuse.Unless(room.ChargePrice > 0 || room.RegainsCharges, "That room holds no charges.");

        if (room.ChargePrice > 0)
            BuyCharges(call.Captain, room);
        else if (room.MissingCharges > 0)
        {
            // The time to pay for is the missing charges divided by the rate, with the fraction
            // dropped: 10 missing at a rate of 4 is 2.5, paid as 2. The cast to float keeps the
            // division from being rounded before that.
            call.Captain.PayForTime((int)(room.MissingCharges / (float)room.Design.ManufactureRate));
            (room.CapacityUsed, room.ManufactureStartDate) = (room.Design.Capacity, call.Now);
        }
        return new(room);
    }

    /// <summary>Answers with every room of the category, changed or not, since the client holds each as "rearming" until then.</summary>
    [Operation("/RoomService/RebuildAmmo3")]
    private static Reply Rearm(Call call)
    {
        var (ship, asked) = (call.Ship, call.Enum<AmmoCategory>("ammoCategory"));
        call.CheckDigest(call.Text("ammoCategory"), call.Text("clientDateTime"), call.AccessToken);
        // None matches every category, so asking for it runs all the passes below.
        bool Covers(AmmoCategory category) => asked == AmmoCategory.None || asked == category;

        // Rooms that are stored or under construction are left out of every pass.
        var working = ship.Rooms.FindAll(room => room.RoomStatus == RoomStatus.Normal);
        List<Room> rooms = [];
        // The stores are listed from the start, since the payments below can draw on them.
        List<Item> items = [ship.Minerals, ship.Gas];
        foreach (var (_, type) in Ammunition.Where(kind => Covers(kind.Category)))
        {
            var factories = working.FindAll(room => room.Design.ManufactureType == type);
            var stock = ship.Items.FindAll(item => item.Design.ItemType == type);
            QueueUpToTargets(ship, type, factories, stock);
            rooms.AddRange(factories);
            items.AddRange(stock);
        }
        // Rooms whose charges are full are included as well; they have nothing missing to pay for
        // but still belong in the answer.
        foreach (
            var room in working.Where(room =>
                Covers(AmmoCategory.Charge) && room is { IsFactory: false, ChargePrice: > 0 }
            )
        )
        {
            BuyCharges(call.Captain, room);
            rooms.Add(room);
        }
        foreach (var room in working.Where(room => Covers(AmmoCategory.Module) && room.ItemIds.Count > 0))
        {
            items.AddRange(RepairModules(ship, room));
            rooms.Add(room);
        }
        // A room that holds both charges and modules is added by two passes, and Distinct leaves
        // it in the reply once.
        return new Reply().List("Rooms", rooms.Distinct()).List("Items", items.Distinct());
    }

    private static void BuyCharges(Captain captain, Room room)
    {
        // Payment must come first: it is reckoned from the missing charges, which filling the room
        // makes good.
        captain.Pay(Goods.Gas(room.ChargePrice).Times(room.MissingCharges));
        room.CapacityUsed = room.Design.Capacity;
    }

    private static void QueueUpToTargets(Ship ship, ItemType type, List<Room> factories, List<Item> stock)
    {
        // The order takes in what every factory has queued and is meant to hold, then the stock on
        // hand, before Finish turns it into lines to build within the free storage of each rank.
        var order = new AmmoOrder();
        foreach (var room in factories)
            order.AddFactory(
                room.Design.ItemRank,
                room.Design.Capacity,
                room.Queue().Lines,
                new ManufactureQueue(room.TargetManufactureString).Lines
            );
        foreach (var stack in stock)
            order.DeductStock(stack.ItemDesignId, stack.Quantity);

        foreach (var line in order.Finish(rank => ship.FreeAmmoStorage(type, rank)))
        {
            var (design, left) = (Designs.Get<ItemRow>(line.DesignId), line.Quantity);
            // Each factory is offered what the ones before it could not take. Of 10 units, if the
            // first takes 6, the next is offered 4. Whatever is left after the last one is not
            // queued.
            foreach (var factory in factories.Where(room => ship.CanBuild(room, design)))
                left -= Enqueue(ship, factory, design, left);
        }
    }

    /// <returns>How many of the units there was space for, which are the ones paid for.</returns>
    private static int Enqueue(Ship ship, Room factory, ItemRow design, int wanted)
    {
        var queue = factory.Queue();
        // Both the factory's own queue and the ship's storage set a limit. The division below
        // rounds down, so 7 free with units of 2 makes room for 3, and no space left means nothing
        // is paid.
        var space = Math.Min(factory.Design.ManufactureCapacity - queue.Space, ship.FreeSpaceAfterQueues(factory));
        var count = Math.Min(wanted, space / design.ItemSpace);
        if (count <= 0)
            return 0;

        ship.Captain.Pay(UnitPrice(design).Times(count));
        // Only an empty queue starts now. One that is already running keeps its start, so that the
        // unit in progress loses no time.
        if (queue.Lines.Count == 0)
            queue.StartDate = ship.World.Now;
        queue.Add(design.Id, count);
        factory.Take(queue);
        return count;
    }

    /// <returns>The stacks that changed.</returns>
    private static List<Item> RepairModules(Ship ship, Room room)
    {
        List<Item> changed = [];
        foreach (var spent in ship.SpentModules(room))
        {
            ship.Captain.Pay(UnitPrice(spent.Design));
            // A repair can touch two stacks, the spent one and the one that RepairModule returns,
            // and the client needs to hear of both.
            changed.AddRange(spent, ship.RepairModule(spent, room));
        }
        return changed;
    }

    /// <summary>
    /// Only the first entry of the cost counts. A cost without entries gives the default value of
    /// Goods.
    /// </summary>
    private static Goods UnitPrice(ItemRow design) => Goods.Parse(design.ManufactureCost).FirstOrDefault();
}
