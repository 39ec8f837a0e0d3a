using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>One working-out of what a rearm would bring and cost. It changes nothing aboard.</summary>
internal sealed class RearmEstimate
{
    private static readonly AmmoCategory[] DisplayOrder =
    [
        AmmoCategory.Ammo,
        AmmoCategory.Android,
        AmmoCategory.Craft,
        AmmoCategory.Charge,
        AmmoCategory.Module,
    ];

    private readonly VWMainShip ship;
    private readonly Dictionary<ItemType, AmmoOrder> orders = new()
    {
        [ItemType.Missile] = new(),
        [ItemType.Android] = new(),
        [ItemType.Craft] = new(),
    };

    public RearmEstimate(VWMainShip ship, VWMainShip stockShip)
    {
        this.ship = ship;
        foreach (
            var room in ship
                .Rooms.OfType<VWMainRoom>()
                .Where(room => !room.rearming && room.RoomStatus == RoomStatus.Normal)
        )
            AddRoom(room);
        AddAmmunition(AmmoCategory.Ammo, ItemType.Missile, stockShip);
        AddAmmunition(AmmoCategory.Android, ItemType.Android, stockShip);
        AddAmmunition(AmmoCategory.Craft, ItemType.Craft, stockShip);
    }

    public Dictionary<AmmoCategory, RearmObject> Categories { get; } =
        DisplayOrder.ToDictionary(category => category, category => new RearmObject(category));

    public int Minerals { get; private set; }

    public int Gas { get; private set; }

    public int Supply { get; private set; }

    public bool HasCost { get; private set; }

    private void AddRoom(VWMainRoom room)
    {
        if (room.RoomDesign is not { } design)
            return;
        if (orders.TryGetValue(design.ManufactureType, out var order))
            order.AddFactory(
                design.ItemRank,
                design.Capacity,
                Lines(room.ManufactureItemQueue),
                Lines(room.TargetManufactureItemQueue)
            );
        else if (design.RefillCost is [var price, ..] && room.CapacityUsed < design.Capacity)
            AddRecharge(room.CapacityUsed, design.Capacity, price.quantity);
        foreach (var module in room.ModuleItems)
            AddModule(module.ItemDesign);
    }

    private void AddRecharge(int held, int capacity, int unitPrice)
    {
        var charge = Categories[AmmoCategory.Charge];
        charge.maximumAvailableItems += capacity;
        charge.currentAvailableItems += held;
        // Charges are paid in gas, whatever currency the design names.
        HasCost |= Bill(charge, CurrencyType.Gas, unitPrice * (capacity - held));
    }

    private void AddModule(ItemDesign? design)
    {
        var modules = Categories[AmmoCategory.Module];
        modules.maximumAvailableItems++;
        if (design?.HasFlag(ItemDesignFlagType.UsedItem) != true)
            modules.currentAvailableItems++;
        else if (design.ManufactureCost is [var price, ..])
            HasCost |= Bill(modules, price.resourceType, price.quantity);
    }

    /// <summary>Takes the stock from what is to be built, then bills what can be both queued and stored.</summary>
    private void AddAmmunition(AmmoCategory category, ItemType type, VWMainShip stockShip)
    {
        var (order, figures) = (orders[type], Categories[category]);
        foreach (var item in stockShip.GetAllItemsByType(type))
            order.DeductStock(item.ItemDesignId, item.Quantity);
        HasCost |= DoesResourceGroupHaveCost(order, type, figures);
        figures.currentAvailableItems = order.Queued + stockShip.GetTotalItemsByItemType(type);
        figures.maximumAvailableItems = order.Wanted;
    }

    /// <summary>
    /// Trims one type's build targets to the storage left, then bills each target that fits in storage and that a
    /// factory has room to build.
    /// </summary>
    /// <returns>Whether any of them costs more than 0.</returns>
    private bool DoesResourceGroupHaveCost(AmmoOrder order, ItemType type, RearmObject rearmObject)
    {
        ValidateRearmValues(order, type);
        var hasCost = false;
        foreach (var line in order.Lines.Where(line => AmmoOrder.IsBuildable(line, rank => FreeStorage(type, rank))))
        {
            if (
                ItemManager.Instance.GetItemDesignByID(line.DesignId) is { ManufactureCost: [var price, ..] } design
                && ship.AmmoHasManufactureSpace(design)
            )
                hasCost |= Bill(rearmObject, price.resourceType, line.Quantity * price.quantity);
        }
        return hasCost;
    }

    /// <summary>Trims one type's build targets, rank by rank, to the storage that this ship has left for them.</summary>
    private void ValidateRearmValues(AmmoOrder order, ItemType type) =>
        order.ValidateRearmValues(rank => FreeStorage(type, rank));

    private int FreeStorage(ItemType type, int rank) =>
        ship.GetMaxStorageSpaceForAmmo(rank, type) - ship.GetTotalStorageSpaceUsedForAmmo(rank, type);

    /// <summary>Adds a cost to its category and its total. A fleet's station pays for everything in supply.</summary>
    private bool Bill(RearmObject category, CurrencyType currency, int cost)
    {
        category.rearmCost += cost;
        if (UserManager.stationLogin)
            Supply += cost;
        else if (currency == CurrencyType.Mineral)
            Minerals += cost;
        else if (currency == CurrencyType.Gas)
            Gas += cost;
        return cost > 0;
    }

    private static IEnumerable<AmmoLine> Lines(List<VWResourceGroup> entries) =>
        from entry in entries
        let design = ItemManager.Instance.GetItemDesignByID(entry.resourceId)
        where design is not null
        select new AmmoLine(design.ItemDesignId, design.Rank, design.ItemSpace, entry.quantity);
}
