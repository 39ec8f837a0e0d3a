using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>One room of a ship, placed or stored.</summary>
public sealed partial class Room
{
    public int RoomId { get; set; }
    public int ShipId { get; set; }
    public int RoomDesignId { get; set; }
    public RoomStatus RoomStatus { get; set; }
    public int Row { get; set; }
    public int Column { get; set; }
    public int UpgradeRoomDesignId { get; set; }
    public DateTime ConstructionStartDate { get; set; }
    public DateTime ManufactureStartDate { get; set; }
    public int Manufactured { get; set; }
    public int CapacityUsed { get; set; }
    public int RandomSeed { get; set; }

    /// <summary>The module items fitted in the room.</summary>
    public List<int> ItemIds { get; set; } = [];

    public string ManufactureString { get; set; } = "";
    public string TargetManufactureString { get; set; } = "";
    public string SalvageString { get; set; } = "";
    public int CurrentSkinKey { get; set; }
    public int PreviousSkinKey { get; set; }
    public CommandList<RoomAction> RoomActions { get; } = [];

    public RoomRow Design => Designs.Get<RoomRow>(RoomDesignId);

    /// <summary>Whether the room counts toward the ship's capacities: placed, and not still being built.</summary>
    [ServerOnly]
    public bool IsInService => RoomStatus is RoomStatus.Normal or RoomStatus.Upgrading;
}
