using Voidwright.Content;

namespace Voidwright.LocalServer;

public sealed partial class Room
{
    [ServerOnly]
    public bool IsUnderConstruction => RoomStatus is RoomStatus.Building or RoomStatus.Upgrading;

    /// <summary>The design that the construction ends in, which for a new room is its own.</summary>
    public RoomRow ConstructionDesign =>
        RoomStatus == RoomStatus.Upgrading ? Designs.Get<RoomRow>(UpgradeRoomDesignId) : Design;

    [ServerOnly]
    public DateTime ConstructionEndDate => ConstructionStartDate.AddSeconds(ConstructionDesign.ConstructionTime);

    /// <summary>Whether the room builds and stores missiles, craft or androids.</summary>
    [ServerOnly]
    public bool IsFactory => Design.ManufactureType is ItemType.Missile or ItemType.Craft or ItemType.Android;

    /// <summary>The gas that one charge costs, whatever currency the design names; 0 for a room that is not refilled.</summary>
    [ServerOnly]
    public int ChargePrice => Goods.Parse(Design.RefillCostString).FirstOrDefault().Quantity;

    /// <summary>Whether the room's charges come back by themselves.</summary>
    [ServerOnly]
    public bool RegainsCharges =>
        Design is { ManufactureType: ItemType.Capacity, RefillCostString: "", ManufactureRate: > 0 };

    [ServerOnly]
    public int MissingCharges => Math.Max(0, Design.Capacity - CapacityUsed);

    /// <summary>A copy of a factory's queue. Give it back with <see cref="Take"/> to change the room.</summary>
    public ManufactureQueue Queue() => new(ManufactureString, ManufactureStartDate);

    public void Take(ManufactureQueue queue) =>
        (ManufactureString, ManufactureStartDate) = (queue.ToString(), queue.StartDate);

    /// <summary>Whether this factory's kind of ammunition includes a design.</summary>
    public bool Holds(ItemRow item) => item.ItemType == Design.ManufactureType && item.Rank == Design.ItemRank;

    public bool Overlaps(Room other) =>
        Column < other.Column + other.Design.Columns
        && other.Column < Column + Design.Columns
        && Row < other.Row + other.Design.Rows
        && other.Row < Row + Design.Rows;
}
