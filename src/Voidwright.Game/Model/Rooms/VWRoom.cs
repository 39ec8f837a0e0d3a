namespace Voidwright.Game;

/// <summary>The server's record of one room of a ship, placed or stored.</summary>
[XmlRoot("Room")]
public partial class VWRoom : VWObject
{
    /// <summary>The most seconds that switching to another design of the same level may take.</summary>
    public const int ROOM_SWITCH_TIME = Protocol.ShipTimers.SwitchSeconds;

    protected RoomStatus storedStatus;

    [XmlAttribute]
    public int RoomId { get; set; }

    [XmlAttribute]
    public int RoomDesignId
    {
        get;
        set
        {
            field = value;
            // The design is taken at once; while the table has none, each read asks again.
            roomDesign = RoomManager.Instance.GetRoomDesignById(value);
        }
    }

    [XmlAttribute]
    public int ShipId { get; set; }

    /// <summary>The status as stored, which a construction that ends on the device does not change.</summary>
    [XmlAttribute("RoomStatus")]
    public string RoomStatusString
    {
        get => storedStatus.ToString();
        set => storedStatus = WireText.ReadEnum<RoomStatus>(value);
    }

    [XmlAttribute]
    public int Row { get; set; }

    [XmlAttribute]
    public int Column { get; set; }

    [XmlIgnore]
    public DateTime ManufactureStartDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("ManufactureStartDate")]
    public string ManufactureStartDateString
    {
        get => WireText.WriteDate(ManufactureStartDate);
        set => ManufactureStartDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime ConstructionStartDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("ConstructionStartDate")]
    public string ConstructionStartDateString
    {
        get => WireText.WriteDate(ConstructionStartDate);
        set => ConstructionStartDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int RandomSeed { get; set; }

    [XmlAttribute]
    public int Manufactured { get; set; }

    [XmlAttribute]
    public int UpgradeRoomDesignId { get; set; }

    [XmlAttribute]
    public int CapacityUsed { get; set; }

    [XmlAttribute]
    public int TargetRoomId { get; set; }

    [XmlAttribute]
    public int TargetCraftId { get; set; }

    [XmlAttribute]
    public int AssignedPower { get; set; }

    /// <summary>In hundredths.</summary>
    [XmlAttribute]
    public int SystemPower { get; set; }

    /// <summary>In hundredths.</summary>
    [XmlAttribute]
    public int PowerGenerated { get; set; }

    [XmlAttribute]
    public int TotalDamage { get; set; }

    [XmlAttribute]
    public decimal Progress
    {
        get;
        set => field = Math.Min(Math.Round(value, 5, MidpointRounding.AwayFromZero), 1);
    }

    [XmlAttribute]
    public double CenterX { get; set; }

    [XmlAttribute]
    public double CenterY { get; set; }

    [XmlIgnore]
    public List<int> ModuleItemIds { get; set; } = [];

    [XmlAttribute("ItemIds")]
    public string ModuleItemIdsString
    {
        get => WireText.WriteIds(ModuleItemIds);
        set => ModuleItemIds = WireText.ReadIds(value);
    }

    [XmlAttribute]
    public string? SalvageString { get; set; }

    /// <summary>The manufacture queue as a reward list; for a recycling room, the ids of the blended crew.</summary>
    [XmlAttribute]
    public string? ManufactureString { get; set; }

    /// <summary>The stock that a rearm builds up to, as a reward list.</summary>
    [XmlAttribute]
    public string? TargetManufactureString { get; set; }

    [XmlAttribute("PreviousSkinKey")]
    public int PreviousSkinId { get; set; }

    [XmlAttribute("CurrentSkinKey")]
    public int CurrentSkinId { get; set; }

    [XmlArray, XmlArrayItem("RoomAction")]
    public List<VWRoomAction> RoomActions { get; set; } = [];

    /// <summary>Copies the record member by member: the copy shares its lists, designs and skins.</summary>
    public virtual VWRoom Clone() => ShallowCopy();

    /// <inheritdoc cref="Clone"/>
    public VWRoom DeepCopy() => ShallowCopy();

    /// <inheritdoc cref="Clone"/>
    public VWRoom ShallowCopy() => (VWRoom)MemberwiseClone();

    /// <summary>Takes a fresh record's state, keeping this room's id, design and skins.</summary>
    public virtual void MapFrom(VWRoom source)
    {
        ShipId = source.ShipId;
        storedStatus = source.storedStatus;
        Row = source.Row;
        Column = source.Column;
        ManufactureStartDate = source.ManufactureStartDate;
        ConstructionStartDate = source.ConstructionStartDate;
        RandomSeed = source.RandomSeed;
        Manufactured = source.Manufactured;
        UpgradeRoomDesignId = source.UpgradeRoomDesignId;
        CapacityUsed = source.CapacityUsed;
        RoomActions = source.RoomActions;
        TargetRoomId = source.TargetRoomId;
        TargetCraftId = source.TargetCraftId;
        AssignedPower = source.AssignedPower;
        SystemPower = source.SystemPower;
        PowerGenerated = source.PowerGenerated;
        TotalDamage = source.TotalDamage;
        Progress = source.Progress;
        CenterX = source.CenterX;
        CenterY = source.CenterY;
        ModuleItemIds = [.. source.ModuleItemIds];
        SalvageString = source.SalvageString;
        ManufactureString = source.ManufactureString;
        TargetManufactureString = source.TargetManufactureString;
    }
}
