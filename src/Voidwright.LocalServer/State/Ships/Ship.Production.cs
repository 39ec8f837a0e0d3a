using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

// What rooms make by the clock: resources, ammunition and charges. A room under construction makes nothing.
public sealed partial class Ship
{
    /// <summary>What waits in a room's crate at a moment, or null for a room that fills none.</summary>
    public Goods? Production(Room room, DateTime at)
    {
        var design = room.Design;
        var kind = design switch
        {
            { RoomType: RoomType.Supply } => GoodsKind.Supply,
            { RoomType: RoomType.Storage } => null,
            { ManufactureType: ItemType.Mineral } => GoodsKind.Mineral,
            { ManufactureType: ItemType.Gas } => GoodsKind.Gas,
            _ => null,
        };
        if (kind is null || room.RoomStatus != RoomStatus.Normal)
            return null;

        var amount = ShipTimers.Produced(
            (float)design.ManufactureRate,
            room.ManufactureStartDate,
            at,
            Captain.BoostEndDate,
            World.Settings.BoostMultiplier
        );
        return new(kind, Math.Min(amount, design.ManufactureCapacity));
    }

    /// <summary>Empties a room's crate, if it has one with anything in it.</summary>
    public void CollectProduction(Room room, DateTime at)
    {
        if (Production(room, at) is { Quantity: > 0 } crate)
            Collect(room, crate, at);
    }

    /// <summary>Credits what the stores can take of a crate, and starts the room on the next.</summary>
    public void Collect(Room room, Goods crate, DateTime at)
    {
        room.ManufactureStartDate = at;
        foreach (var gained in Captain.Grant(crate).Gained)
            World.Raise(new ProductionCollected(this, gained));
    }

    /// <summary>Credits what there is space for of a room's salvage. The rest is lost.</summary>
    public List<Item> CollectSalvage(Room room)
    {
        var salvage = Goods.Parse(room.SalvageString);
        room.SalvageString = "";
        return [.. salvage.SelectMany(entry => Captain.Grant(Storable(entry))).OfType<Item>()];
    }

    /// <summary>The space that the factories of a kind have left, not counting their queues.</summary>
    public int FreeAmmoStorage(ItemType type, int rank) =>
        Factories(type, rank).Sum(room => room.Design.Capacity)
        - Items
            .Where(item => item.Design.ItemType == type && item.Design.Rank == rank)
            .Sum(item => item.Quantity * item.Design.ItemSpace);

    /// <summary>The space that the factories of this one's kind will have left once their queues are built.</summary>
    public int FreeSpaceAfterQueues(Room factory)
    {
        var (type, rank) = (factory.Design.ManufactureType, factory.Design.ItemRank);
        return FreeAmmoStorage(type, rank) - Factories(type, rank).Sum(room => room.Queue().Space);
    }

    /// <summary>Whether a factory can build a design, as its level and the ship's research stand.</summary>
    public bool CanBuild(Room factory, ItemRow item) =>
        factory.Holds(item)
        && item.MinRoomLevel <= factory.Design.Level
        && HasResearched(item.RequiredResearchDesignId);

    /// <summary>Moves the units that a factory has finished by a moment into the stock.</summary>
    public void AdvanceQueue(Room factory, DateTime moment)
    {
        var queue = factory.Queue();
        foreach (var built in queue.AdvanceTo(moment))
        {
            Stack(built.Id).Quantity += built.Quantity;
            World.Raise(new AmmunitionBuilt(this, built));
        }
        factory.Take(queue);
    }

    [Settlement]
    private static void SettleProduction(Captain captain)
    {
        var ship = captain.Ship;
        foreach (var room in ship.Rooms.FindAll(room => room.RoomStatus == RoomStatus.Normal))
        {
            if (room.IsFactory)
                ship.AdvanceQueue(room, ship.World.Now);
            else if (room.RegainsCharges)
                ship.RegainCharges(room);
        }
    }

    private void RegainCharges(Room room)
    {
        var rate = (float)room.Design.ManufactureRate;
        var gained = Math.Min(room.MissingCharges, ShipTimers.Yield(rate, room.ManufactureStartDate, World.Now));
        room.CapacityUsed += gained;
        room.ManufactureStartDate =
            room.MissingCharges == 0 ? World.Now : room.ManufactureStartDate.AddSeconds((int)(gained / rate));
    }

    private IEnumerable<Room> Factories(ItemType type, int rank) =>
        Rooms.Where(room => room.IsInService && room.Design.ManufactureType == type && room.Design.ItemRank == rank);

    private Goods Storable(Goods entry)
    {
        if (entry.Kind != GoodsKind.Item)
            return entry;

        var design = Designs.Get<ItemRow>(entry.Id);
        Goods Within(int space) => entry with { Quantity = Math.Min(entry.Quantity, space / design.ItemSpace) };
        return design switch
        {
            { ItemType: ItemType.Gas } => Goods.Gas(entry.Quantity),
            { ItemType: ItemType.Mineral } => Goods.Minerals(entry.Quantity),
            { ItemSpace: 0 } => entry,
            { ItemType: ItemType.Equipment } => Within(ItemCapacity - ItemSpaceUsed),
            _ => Within(FreeAmmoStorage(design.ItemType, design.Rank)),
        };
    }

    /// <summary>Drops a stored factory's queue, and the stock that the others cannot hold, lowest design first.</summary>
    private void DiscardExcessAmmunition(Room stored)
    {
        stored.ManufactureString = "";
        foreach (
            var stack in Items
                .Where(item => CanBuild(stored, item.Design) && item.Design.ItemSpace > 0)
                .OrderBy(item => item.ItemDesignId)
        )
        {
            var excess = (int)Math.Ceiling(-FreeSpaceAfterQueues(stored) / (double)stack.Design.ItemSpace);
            stack.Quantity -= Math.Clamp(excess, 0, stack.Quantity);
        }
    }
}
