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
    private readonly Dictionary<ItemType, AmmoOrder> orders;
    private readonly Dictionary<AmmoKind, int> freeSpace = [];

    public RearmEstimate(VWMainShip ship, VWMainShip stockShip)
    {
        this.ship = ship;
        orders = new()
        {
            [ItemType.Missile] = new(Categories[AmmoCategory.Ammo]),
            [ItemType.Android] = new(Categories[AmmoCategory.Android]),
            [ItemType.Craft] = new(Categories[AmmoCategory.Craft]),
        };
        foreach (
            var room in ship
                .Rooms.OfType<VWMainRoom>()
                .Where(room => !room.rearming && room.RoomStatus == RoomStatus.Normal)
        )
            AddRoom(room);
        foreach (var (type, order) in orders)
        {
            DeductStock(order, stockShip, type);
            ValidateRearmValues(order);
            HasCost |= DoesResourceGroupHaveCost(order);
        }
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
            AddFactory(room, design, order);
        else if (design.RefillCost is [var price, ..] && room.CapacityUsed < design.Capacity)
            AddRecharge(room.CapacityUsed, design.Capacity, price.quantity);
        foreach (var module in room.ModuleItems)
            AddModule(module.ItemDesign);
    }

    private void AddFactory(VWMainRoom room, RoomDesign design, AmmoOrder order)
    {
        var kind = new AmmoKind(design.ManufactureType, design.ItemRank);
        freeSpace[kind] = freeSpace.GetValueOrDefault(kind) + design.Capacity;
        foreach (var (queued, item) in WithDesigns(room.ManufactureItemQueue))
        {
            TakeSpace(item, queued.quantity);
            VWMainShip.DeductResourceGroupFromBuildTargetDictionary(order.Targets, queued);
            order.Figures.currentAvailableItems += queued.quantity;
        }
        foreach (var (target, item) in WithDesigns(room.TargetManufactureItemQueue))
        {
            var fitting =
                item.ItemSpace == 0 ? 0 : freeSpace.GetValueOrDefault(new(item.ItemType, item.Rank)) / item.ItemSpace;
            target.quantity = Math.Min(target.quantity, fitting);
            TakeSpace(item, target.quantity);
            VWMainShip.AddResourceGroupToBuildTargetDictionary(order.Targets, target);
            order.Figures.maximumAvailableItems += target.quantity;
        }
    }

    private void TakeSpace(ItemDesign item, int quantity)
    {
        var kind = new AmmoKind(item.ItemType, item.Rank);
        freeSpace[kind] = freeSpace.GetValueOrDefault(kind) - item.ItemSpace * quantity;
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

    private static void DeductStock(AmmoOrder order, VWMainShip stockShip, ItemType type)
    {
        order.Figures.currentAvailableItems += stockShip.GetTotalItemsByItemType(type);
        foreach (var item in stockShip.GetAllItemsByType(type))
        {
            if (order.Targets.TryGetValue(item.ItemDesignId, out var target))
                target.quantity = Math.Max(0, target.quantity - item.Quantity);
        }
    }

    /// <summary>Trims the targets of each rank, in order, to the storage that is left.</summary>
    private void ValidateRearmValues(AmmoOrder order)
    {
        foreach (var rank in WithDesigns(order.Targets.Values).GroupBy(pair => pair.Design.Rank))
        {
            var free = FreeStorage(rank.First().Design);
            foreach (var (target, design) in rank)
            {
                free -= target.quantity * design.ItemSpace;
                if (free >= 0 || design.ItemSpace == 0)
                    continue;
                var excess = (int)Math.Ceiling(-free / (double)design.ItemSpace);
                target.quantity -= excess;
                order.Figures.maximumAvailableItems -= excess;
                free = 0;
            }
        }
    }

    /// <summary>Bills the targets that can be both queued and stored.</summary>
    private bool DoesResourceGroupHaveCost(AmmoOrder order)
    {
        var hasCost = false;
        foreach (var (target, design) in WithDesigns(order.Targets.Values))
        {
            var fits =
                FreeStorage(design) >= target.quantity * design.ItemSpace && ship.AmmoHasManufactureSpace(design);
            if (fits && design.ManufactureCost is [var price, ..])
                hasCost |= Bill(order.Figures, price.resourceType, Math.Max(target.quantity, 0) * price.quantity);
        }
        return hasCost;
    }

    private int FreeStorage(ItemDesign design) =>
        ship.GetMaxStorageSpaceForAmmo(design) - ship.GetTotalStorageSpaceUsedForAmmo(design);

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

    private static IEnumerable<(VWResourceGroup Entry, ItemDesign Design)> WithDesigns(
        IEnumerable<VWResourceGroup> entries
    )
    {
        foreach (var entry in entries)
        {
            if (ItemManager.Instance.GetItemDesignByID(entry.resourceId) is { } design)
                yield return (entry, design);
        }
    }

    /// <summary>What is to be built of one type of ammunition, by item design id.</summary>
    private sealed record AmmoOrder(RearmObject Figures)
    {
        public Dictionary<int, VWResourceGroup> Targets { get; } = [];
    }
}
