/*
 * Measures ammunition storage, stock and factory queues, matching rooms and items through the
 * AmmoKind of their designs. The public methods choose a kind and hand it to the private filters,
 * which differ in the room statuses that they accept. Some totals use this ship's own rooms, while
 * ManufactureSpaceUsed and AmmoHasManufactureSpace go to HomeShip, so figures from the two groups
 * may describe different ships.
 */
namespace Voidwright.Game;

public partial class VWMainShip
{
    /// <summary>The ship whose stock and factories count, which is the player's even when another is asked.</summary>
    private VWMainShip HomeShip => ShipManager.Instance.PlayerShip ?? this;

    public int GetMaxCapacityByRoomDesign(RoomDesign design) => CapacityOf(ActiveFactories(AmmoKind.Of(design)));

    public int GetMaxCapacityByItemDesign(ItemDesign design) => CapacityOf(ActiveFactories(AmmoKind.Of(design)));

    public int GetTotalItemsStorageUsedByItemDesign(ItemDesign design) =>
        StorageUsedBy(held => AmmoKind.Of(held) == AmmoKind.Of(design));

    /// <summary>
    /// Stock counts when its MinRoomLevel is at or below the design's level: for a level 3 room, an
    /// item that needs level 4 is left out.
    /// </summary>
    public int GetTotalItemStorageUsedByRoomDesign(RoomDesign design) =>
        StorageUsedBy(held => AmmoKind.Of(held) == AmmoKind.Of(design) && held.MinRoomLevel <= design.Level);

    public int GetTotalItemsQueuedStorageUsedByItemDesign(ItemDesign design) => QueuedStorage(AmmoKind.Of(design));

    public int GetTotalItemsQueuedStorageUsedByRoomDesign(RoomDesign design) => QueuedStorage(AmmoKind.Of(design));

    /// <summary>
    /// Adds up quantities, not space, and leaves out items whose research the player has not done.
    /// </summary>
    public int GetTotalItemsByItemType(ItemType type) =>
        ResearchedStock(design => design.ItemType == type).Sum(item => item.Quantity);

    public int ManufactureSpaceUsed(int rank, ItemType type) =>
        HomeShip.ActiveFactories(new(type, rank)).Sum(room => room.ManufactureSpaceUsed);

    /// <summary>Whether some factory's queue has space for one more of the item.</summary>
    public bool AmmoHasManufactureSpace(ItemDesign design) =>
        HomeShip
            .ActiveFactories(AmmoKind.Of(design))
            .Any(room => room.RoomDesign?.ManufactureCapacity - room.ManufactureSpaceUsed >= design.ItemSpace);

    public int GetTotalTargetManufactureSpaceUsedForRankAndType(int itemRank, RoomType roomType, ItemType itemType) =>
        Factories(itemRank, roomType, itemType).Sum(room => room.GetTotalTargetManufactureQueueSpaceUsed());

    public int GetTotalManufactureQueueCountForItem(
        int itemDesignId,
        int itemRank,
        RoomType roomType,
        ItemType itemType
    ) => Factories(itemRank, roomType, itemType).Sum(room => room.GetManufactureQueueItemCountById(itemDesignId));

    private static int CapacityOf(IEnumerable<VWMainRoom> rooms) => rooms.Sum(room => room.RoomDesign?.Capacity ?? 0);

    private IEnumerable<VWMainRoom> ActiveFactories(AmmoKind? kind) =>
        ActiveRooms.Where(room => AmmoKind.Of(room.RoomDesign) == kind);

    /// <summary>
    /// Takes rooms of any status, so a factory in the inventory counts here, unlike in
    /// ActiveFactories and QueuedStorage.
    /// </summary>
    private IEnumerable<VWMainRoom> Factories(int itemRank, RoomType roomType, ItemType itemType) =>
        MainRooms.Where(room =>
            room.RoomType == roomType && AmmoKind.Of(room.RoomDesign) == new AmmoKind(itemType, itemRank)
        );

    /// <summary>
    /// Leaves out just the inventory, so a room that is neither Normal nor Upgrading can still
    /// count, unlike in ActiveFactories.
    /// </summary>
    private int QueuedStorage(AmmoKind? kind) =>
        MainRooms
            .Where(room => AmmoKind.Of(room.RoomDesign) == kind && room.RoomStatus != RoomStatus.Inventory)
            .Sum(room => room.ManufactureSpaceUsed);

    /// <summary>
    /// An item without a design is skipped, as neither its kind nor its research can be checked.
    /// </summary>
    private IEnumerable<VWItem> ResearchedStock(Func<ItemDesign, bool> matches) =>
        ItemsBelongingToShip.Where(item =>
            item.ItemDesign is { } design
            && matches(design)
            && DesignLookup.PlayerHasResearched(design.RequiredResearchDesignId)
        );

    /// <summary>
    /// Space is quantity times ItemSpace: 20 items of space 3 take 60.
    /// </summary>
    private int StorageUsedBy(Func<ItemDesign, bool> matches) =>
        ResearchedStock(matches).Sum(item => item.Quantity * (item.ItemDesign?.ItemSpace ?? 0));
}
