using System.Collections.ObjectModel;

namespace Voidwright.Game;

/// <summary>The player's own ship, into which later replies about single rooms, crew and items are merged.</summary>
[XmlRoot("Ship")]
public partial class VWMainShip : VWShipOf<VWMainRoom, VWMainCharacter, VWMainItem>
{
    [XmlArray("Rooms"), XmlArrayItem("Room")]
    public ObservableCollection<VWMainRoom> VWMainRooms
    {
        get => rooms.Records;
        set => rooms.Records = value;
    }

    [XmlArray("Characters"), XmlArrayItem("Character")]
    public ObservableCollection<VWMainCharacter> VWMainCharacters
    {
        get => crew.Records;
        set => crew.Records = value;
    }

    [XmlArray("Items"), XmlArrayItem("Item")]
    public ObservableCollection<VWMainItem> VWMainItems
    {
        get => items.Records;
        set => items.Records = value;
    }

    /// <summary>This ship's own crew whose deployment to the fleet is still running.</summary>
    [XmlIgnore]
    public List<VWCharacter> DonatedOwnedCrew =>
        [.. Characters.Where(member => !member.DeploymentExpired && member.OwnerShipId == ShipId)];

    public int MaximumAICommands => CapacityOf(ActiveRooms.Where(room => room.RoomType == RoomType.Command));

    private IEnumerable<VWMainRoom> MainRooms => Rooms.OfType<VWMainRoom>();

    /// <summary>The rooms that are placed and built, whether or not they are being upgraded.</summary>
    private IEnumerable<VWMainRoom> ActiveRooms =>
        MainRooms.Where(room => room.RoomStatus is RoomStatus.Normal or RoomStatus.Upgrading);

    public ObservableCollection<VWMainRoom> GetRooms() => VWMainRooms;

    public void UpdateRooms(ObservableCollection<VWMainRoom> newRooms) => VWMainRooms = newRooms;

    public int CountPlacedRoomsOfType(RoomType type) =>
        Rooms.Count(room => room.RoomType == type && room.RoomStatus != RoomStatus.Inventory);

    public bool CheckCosmeticItemIsUsed(int itemDesignId) =>
        itemDesignId == SkinItemDesignId || UsedStickers.Exists(sticker => sticker.itemDesignId == itemDesignId);

    public override void InitializeShip()
    {
        if (VWMainRooms.Count > 0)
            VWMainRooms = RoomManager.SortRoomsByID(VWMainRooms);
        InitializeShipContent();
    }

    /// <summary>Adds a room, or updates the one with its id, which keeps its identity for the views.</summary>
    public void AddRoom(VWMainRoom room)
    {
        if (VWMainRooms.FirstOrDefault(held => held.RoomId == room.RoomId) is { } known)
            known.MapFrom(room);
        else
            VWMainRooms.Add(room);
    }

    public void RemoveRoom(VWMainRoom room) => VWMainRooms.Remove(room);

    public void AddCharacterToShip(VWMainCharacter character)
    {
        crew.RemoveFirst(held => held.CharacterId == character.CharacterId);
        VWMainCharacters.Add(character);
    }

    /// <summary>Merges a fresh ship: its rooms and crew replace those held, and its items update them.</summary>
    public void AddDataFromShip(VWMainShip other)
    {
        rooms.Merge(other.VWMainRooms, room => room.RoomId);
        crew.Merge(other.VWMainCharacters, member => member.CharacterId);
        foreach (var item in other.VWMainItems.ToArray())
            AddItemToShip(item);
        MapShipFieldsFrom(other);
    }

    /// <summary>
    /// Takes the counts of a fetched item list, leaving out the items of other ships. One design can be held in several
    /// records (an upgraded copy carries its bonus apart from the plain stack), so each record is matched by its id. A
    /// record credited here before the server had named it (id 0) becomes the server's record of its design.
    /// </summary>
    public void TakeItemCounts(IEnumerable<VWMainItem> items)
    {
        foreach (var fresh in items.Where(item => item.ShipId == ShipId))
        {
            if (GetItemByItemId(fresh.ItemId) is { } held)
                held.Quantity = fresh.Quantity;
            else if (
                VWMainItems.FirstOrDefault(standIn =>
                    standIn.ItemId == 0
                    && standIn.ItemDesignId == fresh.ItemDesignId
                    && standIn.BonusEnhancementType == fresh.BonusEnhancementType
                ) is
                { } standIn
            )
            {
                standIn.ItemId = fresh.ItemId;
                standIn.MapFrom(fresh);
            }
            else
                AddItemToShip(fresh);
        }
    }

    /// <returns>The ship's own record of the item; none for an item that is not of the home ship's class.</returns>
    public override VWItem? AddItemToShip(VWItem item)
    {
        DeleteParentItem(item, deleteAnyType: false);
        if (VWMainItems.FirstOrDefault(held => held.ItemId == item.ItemId) is { } known)
        {
            known.MapFrom(item);
            return known;
        }
        if (item is not VWMainItem added)
            return null;
        VWMainItems.Add(added);
        return added;
    }

    public override void DeleteParentItem(VWItem item, bool deleteAnyType)
    {
        var parentId = SupersededDesignId(item, deleteAnyType);
        items.RemoveFirst(held =>
            held.ItemDesignId == parentId && held.ShipId == item.ShipId && held.ItemId != item.ItemId
        );
    }
}
