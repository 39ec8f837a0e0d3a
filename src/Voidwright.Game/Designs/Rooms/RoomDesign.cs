/*
 * Holds one row of the room design table and derives from it what the rest of the game asks for.
 * Enum, cost, price and metadata attributes arrive as text, and their setters fill typed
 * properties that the serializer ignores. Linked designs, sprites, requirement sets and scaled
 * power values are worked out on first use and then kept, so the attributes behind them must be
 * set before that first read. The destruction sprite lists, in contrast, are queried again at each
 * read.
 */
namespace Voidwright.Game;

/// <summary>One kind of room at one level: its size, price, stats and pictures.</summary>
[XmlRoot("RoomDesign")]
public sealed partial class RoomDesign : VWObject
{
    /// <summary>
    /// Both stay null until MaxSystemPower or MaxPowerGenerated is first read. A server value that
    /// is set after that no longer reaches the scaled one.
    /// </summary>
    private int? maxSystemPower;
    private int? maxPowerGenerated;

    /// <summary>
    /// The XML serializer needs a constructor without parameters, and C# stops supplying one once
    /// the class declares another.
    /// </summary>
    public RoomDesign() { }

    /// <summary>Makes the stand-in for a room that the table lacks.</summary>
    public RoomDesign(int requestedId)
    {
        RoomDesignId = requestedId;
        RoomName = DesignPlaceholder.Name("Room");
        RoomDescription = DesignPlaceholder.Description("Room");
        RoomShortName = "???";
        // One placeholder picture serves for the interior, the logo and the construction site.
        ImageSpriteId = LogoSpriteId = ConstructionSpriteId = DesignPlaceholder.SpriteId;
        Rows = Columns = 1;
    }

    [XmlAttribute]
    public int RoomDesignId { get; set; }

    [XmlAttribute]
    public string RoomName { get; set; } = "";

    [XmlAttribute]
    public string RoomShortName { get; set; } = "";

    [XmlIgnore]
    public RoomType RoomType { get; set; }

    /// <summary>
    /// The text itself is not kept: the setter stores the parsed value in RoomType, and the getter
    /// writes that value's name.
    /// </summary>
    [XmlAttribute("RoomType")]
    public string RoomTypeString
    {
        get => RoomType.ToString();
        set => RoomType = WireText.ReadEnum<RoomType>(value);
    }

    [XmlAttribute]
    public int UpgradeFromRoomDesignId { get; set; }

    /// <summary>In seconds.</summary>
    [XmlAttribute]
    public int ConstructionTime { get; set; }

    /// <summary>The main stat, whose meaning follows the room type. Lifts and medical rooms count hundredths.</summary>
    [XmlAttribute]
    public int Capacity { get; set; }

    [XmlAttribute]
    public int MinRange { get; set; }

    [XmlAttribute]
    public int Range { get; set; }

    /// <summary>In battle frames, as are the activation delay and the cooldown.</summary>
    [XmlAttribute]
    public int ReloadTime { get; set; }

    [XmlAttribute]
    public int ActivationDelay { get; set; }

    [XmlAttribute]
    public int ImageSpriteId { get; set; }

    [XmlAttribute]
    public int LogoSpriteId { get; set; }

    [XmlAttribute]
    public int MissileDesignId { get; set; }

    [XmlAttribute]
    public int CraftDesignId { get; set; }

    /// <summary>
    /// Whole power units, as the server counts them. MaxSystemPower multiplies by 100, so 5 here
    /// becomes 500 there.
    /// </summary>
    [XmlAttribute("MaxSystemPower")]
    public int ServerMaxSystemPower { get; set; }

    [XmlAttribute]
    public int RandomImprovements { get; set; }

    [XmlAttribute]
    public int ImprovementAmounts { get; set; }

    [XmlAttribute("MaxPowerGenerated")]
    public int ServerMaxPowerGenerated { get; set; }

    [XmlAttribute]
    public int ManufactureCapacity { get; set; }

    /// <summary>Production per second.</summary>
    [XmlAttribute]
    public float ManufactureRate { get; set; }

    [XmlIgnore]
    public ItemType ManufactureType { get; set; }

    [XmlAttribute("ManufactureType")]
    public string ManufactureTypeString
    {
        get => ManufactureType.ToString();
        set => ManufactureType = WireText.ReadEnum<ItemType>(value);
    }

    [XmlAttribute]
    public int Level { get; set; }

    [XmlIgnore]
    public CategoryType CategoryType { get; set; }

    [XmlAttribute("CategoryType")]
    public string CategoryTypeString
    {
        get => CategoryType.ToString();
        set => CategoryType = WireText.ReadEnum<CategoryType>(value);
    }

    [XmlAttribute]
    public int ConstructionSpriteId { get; set; }

    [XmlAttribute]
    public int MinShipLevel { get; set; }

    [XmlAttribute]
    public int ItemRank { get; set; }

    [XmlAttribute]
    public bool Rotate { get; set; }

    [XmlAttribute]
    public int Rows { get; set; }

    [XmlAttribute]
    public int Columns { get; set; }

    [XmlAttribute]
    public string RoomDescription { get; set; } = "";

    [XmlAttribute]
    public bool FlipOnEnemyShip { get; set; }

    [XmlAttribute]
    public int RootRoomDesignId { get; set; }

    [XmlIgnore]
    public VWResourceGroup[] RefillCost { get; private set; } = [];

    /// <summary>
    /// The raw text is kept for writing the row back, while the setter parses it into RefillCost.
    /// Empty text goes to the parser too, unlike in PriceString.
    /// </summary>
    [XmlAttribute]
    public string RefillCostString
    {
        get;
        set
        {
            field = value;
            RefillCost = SharedManager.ParseRewardStrings(value, false);
        }
    } = "";

    [XmlAttribute]
    public int DefaultDefenceBonus { get; set; }

    [XmlAttribute]
    public string PriceString
    {
        get;
        set
        {
            field = value;
            // Empty text skips the split, so the four costs keep the values they had, which on a
            // new row are zero.
            if (!string.IsNullOrEmpty(value))
                SplitPrice(SharedManager.ParseRewardStrings(value, false));
        }
    } = "";

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlIgnore]
    public EnhancementType EnhancementType { get; set; }

    [XmlAttribute("EnhancementType")]
    public string EnhancementTypeString
    {
        get => EnhancementType.ToString();
        set => EnhancementType = WireText.ReadEnum<EnhancementType>(value);
    }

    [XmlAttribute]
    public int CooldownTime { get; set; }

    /// <summary>The kinds of floor cell that the room may stand on, as a mask of their numbers.</summary>
    [XmlAttribute]
    public int SupportedGridTypes { get; set; }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    /// <summary>Null when the text is not valid JSON.</summary>
    [XmlIgnore]
    public RoomDesignMetadata? Metadata { get; private set; } = new();

    /// <summary>
    /// A row without this attribute never runs the setter and keeps the empty object that Metadata
    /// starts with. Null can therefore appear only after some text was set.
    /// </summary>
    [XmlAttribute("Metadata")]
    public string MetadataString
    {
        get;
        set
        {
            field = value;
            Metadata = VWJsonObject.Create<RoomDesignMetadata>(value);
        }
    } = "";

    [XmlAttribute]
    public int MaxCount { get; set; }

    /// <summary>
    /// The four costs are filled only by SplitPrice, when PriceString is set. They are not
    /// attributes of their own and are not written out.
    /// </summary>
    [XmlIgnore]
    public int MineralCost { get; private set; }

    [XmlIgnore]
    public int GasCost { get; private set; }

    [XmlIgnore]
    public int GlintCost { get; private set; }

    [XmlIgnore]
    public int SupplyCost { get; private set; }

    /// <summary>In hundredths of a power unit.</summary>
    public int MaxSystemPower => maxSystemPower ??= ServerMaxSystemPower * 100;

    /// <summary>In hundredths of a power unit.</summary>
    public int MaxPowerGenerated => maxPowerGenerated ??= ServerMaxPowerGenerated * 100;

    /// <summary>
    /// Decided by the room type alone; CategoryType plays no part.
    /// </summary>
    public bool IsWeaponRoom =>
        RoomType
            is RoomType.Laser
                or RoomType.Missile
                or RoomType.Carrier
                or RoomType.Cannon
                or RoomType.AntiCraft
                or RoomType.SuperWeapon;

    /// <summary>
    /// Goes by what the room makes, not by its RoomType.
    /// </summary>
    public bool IsAmmoRoom => ManufactureType is ItemType.Missile or ItemType.Craft or ItemType.Android;

    public bool IsSingleGrid => Rows == 1 && Columns == 1;

    /// <summary>
    /// Asked anew at each read, so the answer can change as the player progresses, whereas
    /// RequirementSets parses the text once and keeps the result.
    /// </summary>
    public bool RequirementsMet => DesignLookup.PlayerMeets(RequirementString);

    /// <summary>
    /// The serializer would also take in a public list that has no setter, which is why XmlIgnore
    /// is needed here and on the other lists.
    /// </summary>
    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    /// <summary>
    /// Only a design that was found is kept. After a null result the next read looks it up again,
    /// and the same holds for the craft and sprite lookups below.
    /// </summary>
    public MissileDesign? MissileDesign => field ??= RoomManager.Instance.GetMissileDesignById(MissileDesignId);

    public CraftDesign? CraftDesign => field ??= RoomManager.Instance.GetCraftDesignById(CraftDesignId);

    public SpriteDesign? ConstructionSprite => field ??= DesignLookup.Sprite(ConstructionSpriteId);

    public SpriteDesign? InteriorSprite => field ??= DesignLookup.Sprite(ImageSpriteId);

    public SpriteDesign? LogoSprite => field ??= DesignLookup.Sprite(LogoSpriteId);

    /// <summary>
    /// Id 0 means that no design comes before this one, and gives null without asking the manager.
    /// </summary>
    public RoomDesign? UpgradeFromRoomDesign =>
        field ??= UpgradeFromRoomDesignId == 0 ? null : RoomManager.Instance.GetRoomDesignById(UpgradeFromRoomDesignId);

    /// <summary>
    /// Whatever list the first read gets is kept, even an empty one.
    /// </summary>
    [XmlIgnore]
    public List<RoomDesign> UpgradedRoomDesigns => field ??= RoomManager.Instance.GetNextLevelRoomDesigns(RoomDesignId);

    [XmlIgnore]
    public List<RoomDesignSprite> ExteriorDestructionSprites => SpritesOfType(RoomSpriteType.ExteriorDestroyed);

    [XmlIgnore]
    public List<RoomDesignSprite> InteriorDestructionSprites => SpritesOfType(RoomSpriteType.InteriorDestroyed);

    /// <summary>
    /// True when the two masks share a bit. With Flags at 5, RequireItem (4) gives 5 &amp; 4 = 4
    /// and true, while RequireTarget (2) gives 0 and false. RoomFlags.None is false for every room.
    /// </summary>
    public bool HasFlag(RoomFlags roomFlag) => (Flags & (int)roomFlag) > 0;

    /// <summary>Whether the room is sold under the category. The weapons tab also sells superweapons.</summary>
    public bool CheckPurchaseCategory(CategoryType categoryType) =>
        categoryType == CategoryType
        || (categoryType == CategoryType.Weapon && CategoryType == CategoryType.Superweapon);

    // Rows made for a race come before those for every race, whose id is 0.
    private List<RoomDesignSprite> SpritesOfType(RoomSpriteType type) =>
        [
            .. RoomManager
                .Instance.GetRoomDesignSpritesWithRoomDesignId(RoomDesignId)
                .Where(row => row.RoomSpriteType == type)
                .OrderByDescending(row => row.RaceId),
        ];

    /// <summary>
    /// Spreads a parsed price over the four cost properties. All four are overwritten, so a
    /// currency that the price does not name becomes 0, and currencies other than these four are
    /// left out.
    /// </summary>
    private void SplitPrice(VWResourceGroup[] price)
    {
        MineralCost = Total(CurrencyType.Mineral);
        GasCost = Total(CurrencyType.Gas);
        GlintCost = Total(CurrencyType.Glint);
        SupplyCost = Total(CurrencyType.Supply);

        // Adds up repeated entries: minerals of 100 and 50 give a MineralCost of 150. Sum throws
        // an OverflowException if the total exceeds an int.
        int Total(CurrencyType currency) =>
            price.Where(cost => cost.resourceType == currency).Sum(cost => cost.quantity);
    }
}
