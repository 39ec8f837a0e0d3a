/*
 * Holds a ship's ids, hull points, stickers, rooms, crew and items, and is the base of the main
 * ship. Lookups by id give null and the storage totals give 0, each logging once.
 */
namespace Voidwright.Game;

public partial class VWShip : VWObject
{
    public ShipDesign? ShipDesign => Unbuilt.Reached<ShipDesign?>();

    public int ShipId,
        ShipDesignId,
        AllianceId,
        AllianceSpriteId,
        SkinItemDesignId;

    public string? AllianceName;

    public double InitialHP,
        MaxHp;

    public List<VWSticker> UsedStickers = [];

    public VWCharacter? PlayerVWCharacter => Unbuilt.Reached<VWCharacter?>();

    /// <summary>
    /// Virtual, like Characters and Items, so that a derived ship can supply its own array. It
    /// starts empty and not null.
    /// </summary>
    public virtual VWRoom[] Rooms { get; set; } = [];

    public virtual VWCharacter[] Characters { get; set; } = [];

    public virtual VWItem[] Items { get; set; } = [];

    /// <summary>
    /// A new empty list on each read, independent of Items, so adding to it has no lasting effect.
    /// </summary>
    public virtual List<VWItem> ItemsBelongingToShip => [];

    public virtual void MapFrom(VWShip source) => Unbuilt.Reached();

    public virtual void InitializeShip() => Unbuilt.Reached();

    /// <summary>
    /// Gives null and leaves Items unchanged.
    /// </summary>
    public virtual VWItem? AddItemToShip(VWItem item) => Unbuilt.Reached<VWItem?>();

    public virtual void DeleteParentItem(VWItem item, bool deleteAnyType) => Unbuilt.Reached();

    public void InitializeShipContent() => Unbuilt.Reached();

    public VWItem? GetItemByItemId(int itemId) => Unbuilt.Reached<VWItem?>();

    public VWItem? GetItemByItemDesignId(int itemDesignId) => Unbuilt.Reached<VWItem?>();

    public List<VWItem> GetAllItemsByType(ItemType type) => [];

    public int GetMaxStorageSpaceForAmmo(ItemDesign design) => Unbuilt.Reached<int>();

    public int GetTotalStorageSpaceUsedForAmmo(ItemDesign design) => Unbuilt.Reached<int>();

    public VWRoom? GetRoomByRoomId(int roomId) => Unbuilt.Reached<VWRoom?>();
}
