namespace Voidwright.Game;

/// <summary>The server's record of one ship, with the values that follow from its design, rooms, crew and items.</summary>
[XmlRoot("Ship")]
public partial class VWShip : VWObject
{
    /// <summary>The floor grid of the design, which the ship manager sets after reading the record.</summary>
    [XmlIgnore]
    public int[,] mask = new int[0, 0];

    [XmlIgnore]
    public int rows;

    [XmlIgnore]
    public int columns;

    [XmlAttribute]
    public int ShipId { get; set; }

    [XmlAttribute]
    public int ShipDesignId { get; set; }

    /// <summary>The hull at <see cref="UpdateDate"/>, in displayed points.</summary>
    [XmlAttribute]
    public double Hp { get; set; }

    [XmlIgnore]
    public ShipStatus ShipStatus { get; set; }

    [XmlAttribute("ShipStatus")]
    public string ShipStatusString
    {
        get => ShipStatus.ToString();
        set => ShipStatus = WireText.ReadEnum<ShipStatus>(value);
    }

    [XmlAttribute]
    public int StandardCharacterDraws { get; set; }

    [XmlAttribute]
    public int UniqueCharacterDraws { get; set; }

    [XmlAttribute]
    public float BrightnessValue { get; set; }

    [XmlAttribute]
    public float SaturationValue { get; set; }

    [XmlAttribute]
    public float HueValue { get; set; }

    [XmlAttribute]
    public float SkinOpacityValue { get; set; }

    [XmlIgnore]
    public DateTime UpdateDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("UpdateDate")]
    public string UpdateDateString
    {
        get => WireText.WriteDate(UpdateDate);
        set => UpdateDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime StatusStartDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("StatusStartDate")]
    public string StatusStartDateString
    {
        get => WireText.WriteDate(StatusStartDate);
        set => StatusStartDate = WireText.ReadDate(value);
    }

    [XmlIgnore]
    public DateTime UpgradeStartDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("UpgradeStartDate")]
    public string UpgradeStartDateString
    {
        get => WireText.WriteDate(UpgradeStartDate);
        set => UpgradeStartDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlAttribute]
    public int AllianceId { get; set; }

    [XmlAttribute]
    public string? AllianceName
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute]
    public int AllianceSpriteId { get; set; }

    [XmlAttribute]
    public int OriginalRaceId { get; set; }

    [XmlAttribute]
    public int UpgradeShipDesignId { get; set; }

    [XmlIgnore]
    public DateTime ImmunityDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("ImmunityDate")]
    public string ImmunityDateString
    {
        get => WireText.WriteDate(ImmunityDate);
        set => ImmunityDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public string? ShipName
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute]
    public double Shield { get; set; }

    [XmlAttribute]
    public double TopLeftX { get; set; }

    [XmlAttribute]
    public double TopLeftY { get; set; }

    [XmlAttribute]
    public double CenterX { get; set; }

    [XmlAttribute]
    public double CenterY { get; set; }

    [XmlAttribute]
    public int SkinItemDesignId { get; set; }

    [XmlIgnore]
    public List<VWSticker> UsedStickers { get; set; } = [];

    [XmlAttribute]
    public string StickerString
    {
        get => StickerText.Write(UsedStickers);
        set => UsedStickers = StickerText.Read(value);
    }

    [XmlAttribute]
    public int OriginStarSystemId { get; set; }

    [XmlAttribute]
    public int OriginNextStarSystemId { get; set; }

    /// <summary>Where the journey ends, or where the ship rests.</summary>
    [XmlAttribute("StarSystemId")]
    public int DestinationStarSystemId { get; set; }

    [XmlAttribute]
    public int FromStarSystemId { get; set; }

    [XmlAttribute]
    public int NextStarSystemId { get; set; }

    /// <summary>The arrival at the destination, exactly as received.</summary>
    [XmlIgnore]
    public DateTime OriginalStarSystemArrivalDate { get; set; }

    /// <summary>The arrival at the destination (not at the next system), in whole seconds.</summary>
    [XmlIgnore]
    public DateTime NextStarSystemArrivalDate
    {
        get;
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("StarSystemArrivalDate")]
    public string StarSystemArrivalDateString
    {
        get => WireText.WriteDate(OriginalStarSystemArrivalDate);
        set => NextStarSystemArrivalDate = OriginalStarSystemArrivalDate = WireText.ReadDate(value);
    }

    [XmlAttribute]
    public int PowerScore { get; set; }

    [XmlArray, XmlArrayItem("UserStarSystem")]
    public List<VWUserStarSystem> UserStarSystems { get; set; } = [];

    [XmlArray, XmlArrayItem("Lift")]
    public List<VWLift> Lifts { get; set; } = [];

    /// <summary>The hull that repair starts from, in hundredths.</summary>
    [XmlIgnore]
    public double InitialHP { get; set; }

    /// <summary>The hull in hundredths, as a battle reads and writes it.</summary>
    [XmlIgnore]
    public double ConvertedHp { get; set; }

    [XmlIgnore]
    public virtual VWRoom[] Rooms { get; set; } = [];

    [XmlIgnore]
    public virtual VWCharacter[] Characters { get; set; } = [];

    /// <summary>
    /// The items held here, of this ship and of borrowed crew. A plain record keeps the array's length when an item
    /// goes, leaving its entry empty; the player's ship and battle ships hold no empty entries.
    /// </summary>
    [XmlIgnore]
    public virtual VWItem?[] Items { get; set; } = [];

    /// <summary>The entries of <see cref="Items"/> that hold an item.</summary>
    [XmlIgnore]
    public IEnumerable<VWItem> HeldItems => Items.OfType<VWItem>();

    /// <summary>The items without those that borrowed crew brought along.</summary>
    [XmlIgnore]
    public virtual List<VWItem> ItemsBelongingToShip => [.. HeldItems.Where(item => item.ShipId == ShipId)];

    [XmlIgnore]
    public ShipDesign? ShipDesign
    {
        get =>
            field?.ShipDesignId == ShipDesignId ? field : field = ShipManager.Instance.GetShipDesignById(ShipDesignId);
        set;
    }

    [XmlIgnore]
    public ShipDesign? UpgradeShipDesign
    {
        get =>
            field?.ShipDesignId == UpgradeShipDesignId
                ? field
                : field = ShipManager.Instance.GetShipDesignById(UpgradeShipDesignId);
        set;
    }

    public SpriteDesign? AllianceSprite => DesignLookup.Follow(ref field, AllianceSpriteId);

    public ItemDesign? SkinItemDesign => ItemManager.Instance.GetItemDesignByID(SkinItemDesignId);

    [XmlIgnore]
    public SpriteDesign? ShieldSprite
    {
        get => field ??= SpriteManager.GetSpriteByKey("Shield");
        set;
    }

    [XmlIgnore]
    public SpriteDesign? ShieldActiveSprite
    {
        get => field ??= SpriteManager.GetSpriteByKey("ShieldActive");
        set;
    }

    /// <summary>Takes the attributes of a fresher record. The contents, the explored systems and the caches stay.</summary>
    public virtual void MapFrom(VWShip other)
    {
        Lifts = other.Lifts;
        ShipId = other.ShipId;
        ShipDesignId = other.ShipDesignId;
        Hp = other.Hp;
        ShipStatus = other.ShipStatus;
        StandardCharacterDraws = other.StandardCharacterDraws;
        UniqueCharacterDraws = other.UniqueCharacterDraws;
        BrightnessValue = other.BrightnessValue;
        SaturationValue = other.SaturationValue;
        HueValue = other.HueValue;
        SkinOpacityValue = other.SkinOpacityValue;
        UpdateDate = other.UpdateDate;
        StatusStartDate = other.StatusStartDate;
        UpgradeStartDate = other.UpgradeStartDate;
        UserId = other.UserId;
        AllianceId = other.AllianceId;
        AllianceName = other.AllianceName;
        AllianceSpriteId = other.AllianceSpriteId;
        OriginalRaceId = other.OriginalRaceId;
        UpgradeShipDesignId = other.UpgradeShipDesignId;
        ImmunityDate = other.ImmunityDate;
        ShipName = other.ShipName;
        Shield = other.Shield;
        TopLeftX = other.TopLeftX;
        TopLeftY = other.TopLeftY;
        CenterX = other.CenterX;
        CenterY = other.CenterY;
        SkinItemDesignId = other.SkinItemDesignId;
        StickerString = other.StickerString;
        PowerScore = other.PowerScore;
        UpdateTravelData(other);
        ConvertedHp = InitialHP = Hp * 100;
    }

    /// <summary>Links the rooms and crew of a freshly read ship to their commands, modules and equipment.</summary>
    public virtual void InitializeShip() => InitializeShipContent();

    public void InitializeShipContent()
    {
        ArrangeRoomActions();
        InitializeRoomModules();
        foreach (var character in Characters)
        {
            character.InitializeCharacter();
            InitializeItemsForCharacter(character);
        }
    }

    public void ArrangeRoomActions()
    {
        foreach (var room in Rooms)
            room.ArrangeActions();
    }

    public virtual void InitializeRoomModules()
    {
        foreach (var room in Rooms)
            room.InitializeModules(this);
    }

    public void InitializeCharacterItems()
    {
        foreach (var character in Characters)
            InitializeItemsForCharacter(character);
    }

    /// <summary>Finds what a crew member wears among the ship's items, else among those that it carries itself.</summary>
    public void InitializeItemsForCharacter(VWCharacter character)
    {
        List<VWItem> equipped = [];
        foreach (var id in character.EquippedItemIds)
        {
            if ((GetItemByItemId(id) ?? character.GetItemByItemId(id)) is { } item && !equipped.Contains(item))
                equipped.Add(item);
            else
                VWRDebug.Log("Equipped Item is null: " + id);
        }
        character.EquippedItems = equipped;
    }
}
