using System.Collections.ObjectModel;

namespace Voidwright.Game;

/// <summary>A ship that takes part in a battle.</summary>
[XmlRoot("Ship")]
public class VWBattleShip : VWShipOf<VWBattleRoom, VWBattleCharacter, VWBattleItem>
{
    /// <summary>The power that the ship's reactors generate, as the battle last counted it.</summary>
    [XmlIgnore]
    public int totalPowerForShip;

    [XmlArray("Rooms"), XmlArrayItem("Room")]
    public ObservableCollection<VWBattleRoom> VWBattleRooms
    {
        get => rooms.Records;
        set => rooms.Records = value;
    }

    [XmlArray("Characters"), XmlArrayItem("Character")]
    public ObservableCollection<VWBattleCharacter> VWBattleCharacters
    {
        get => crew.Records;
        set => crew.Records = value;
    }

    [XmlArray("Items"), XmlArrayItem("Item")]
    public ObservableCollection<VWBattleItem> VWBattleItems
    {
        get => items.Records;
        set => items.Records = value;
    }

    /// <summary>Built once, since the battle reads it every frame.</summary>
    [XmlIgnore]
    public override List<VWItem> ItemsBelongingToShip => field ??= base.ItemsBelongingToShip;

    public BattleReport.ShipReport? ShipReport =>
        field ??= BattleManager.Instance.currentBattleReport?.GetShipReport(ShipId);

    public override void InitializeShip()
    {
        VWBattleRooms = RoomManager.SortRoomsByID(VWBattleRooms);
        InitializeShipContent();
    }

    /// <returns>The held item that was updated; none when the item is new to the ship.</returns>
    public override VWItem? AddItemToShip(VWItem item)
    {
        if (VWBattleItems.FirstOrDefault(held => held.ItemId == item.ItemId) is { } known)
        {
            known.ItemDesignId = item.ItemDesignId;
            known.ShipId = item.ShipId;
            known.Quantity = item.Quantity;
            return known;
        }
        DeleteParentItem(item, deleteAnyType: false);
        if (item is VWBattleItem added)
            VWBattleItems.Add(added);
        return null;
    }

    public override void DeleteParentItem(VWItem item, bool deleteAnyType)
    {
        var parentId = SupersededDesignId(item, deleteAnyType);
        items.RemoveFirst(held => held.ItemDesignId == parentId && held.ShipId == item.ShipId);
    }
}
