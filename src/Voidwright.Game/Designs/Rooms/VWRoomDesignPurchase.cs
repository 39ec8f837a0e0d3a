namespace Voidwright.Game;

/// <summary>How many more rooms of a design a ship may own from one ship level on.</summary>
[XmlRoot("RoomDesignPurchase")]
public sealed class VWRoomDesignPurchase : VWObject
{
    private const int PlayerBit = 1;
    private const int FleetBit = 2;

    private RoomDesign? roomDesign;

    [XmlAttribute]
    public int RoomDesignPurchaseId { get; set; }

    [XmlAttribute]
    public int RoomDesignId { get; set; }

    [XmlAttribute]
    public int Level { get; set; }

    [XmlAttribute]
    public int Quantity { get; set; }

    /// <summary>Who the row applies to: 1 players, 2 fleet accounts, 3 both.</summary>
    [XmlAttribute]
    public int AvailabilityMask { get; set; }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    public RoomDesign? RoomDesign => roomDesign ??= RoomManager.Instance.GetRoomDesignById(RoomDesignId);

    /// <summary>The signed-in account's whole allowance of this room at this row's level.</summary>
    public int TotalQuantity => TotalQuantityAmong(RoomManager.Instance.GetRoomDesignPurchaseList(), IsFleetSignedIn);

    /// <summary>Whether the row is for the kind of account that is signed in.</summary>
    public bool IsAvailableToUser => AppliesTo(IsFleetSignedIn);

    private static bool IsFleetSignedIn => UserManager.Instance.user.UserType == UserType.UserTypeAlliance;

    /// <summary>Makes this a stand-alone row, by which the developer's shop offers any room.</summary>
    public void SetDeveloperData(RoomDesign design)
    {
        roomDesign = design;
        RoomDesignId = design.RoomDesignId;
        Level = design.Level;
        Quantity = 0;
        AvailabilityMask = PlayerBit;
    }

    internal int TotalQuantityAmong(IEnumerable<VWRoomDesignPurchase> rows, bool isFleet) =>
        rows.Where(row => row.RoomDesignId == RoomDesignId && row.Level <= Level && row.AppliesTo(isFleet))
            .Sum(row => row.Quantity);

    private bool AppliesTo(bool isFleet) => (AvailabilityMask & (isFleet ? FleetBit : PlayerBit)) != 0;
}
