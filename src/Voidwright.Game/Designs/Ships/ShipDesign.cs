/*
 * Carries one hull between its XML attributes and the game. The serializer fills the public
 * settable properties first; costs and visibility arrive as text and are turned into typed values
 * by their string twins' setters. Everything else is worked out when read: hull points, cell
 * counts, requirements, and the hulls and sprites that the ids name. The sprite properties that go
 * through DesignLookup.Follow notice a changed id, whereas those built on a plain null check keep
 * their first result for the record's lifetime.
 */
namespace Voidwright.Game;

/// <summary>One hull: its floor plan, strength, capacities, pictures and prices.</summary>
[XmlRoot("ShipDesign")]
public sealed class ShipDesign : VWObject
{
    /// <summary>
    /// Filled by the first read of Hp and not refreshed afterwards, so ServerHp has to be set
    /// before then.
    /// </summary>
    private double? hp;

    /// <summary>
    /// XmlSerializer needs a constructor without parameters, and the one below keeps the compiler
    /// from supplying it.
    /// </summary>
    public ShipDesign() { }

    /// <summary>Makes the stand-in for a hull that the table lacks.</summary>
    public ShipDesign(int requestedId)
    {
        ShipDesignId = requestedId;
        ShipDesignName = DesignPlaceholder.Name("Ship");
        ShipDescription = DesignPlaceholder.Description("Ship");
        MiniShipSpriteId = DesignPlaceholder.SpriteId;
    }

    [XmlAttribute]
    public int ShipDesignId { get; set; }

    [XmlAttribute]
    public string ShipDesignName { get; set; } = "";

    [XmlAttribute]
    public string ShipDescription { get; set; } = "";

    [XmlAttribute]
    public int ShipLevel { get; set; }

    [XmlAttribute]
    public int RequiredShipDesignId { get; set; }

    [XmlAttribute]
    public int Rows { get; set; }

    [XmlAttribute]
    public int Columns { get; set; }

    /// <summary>The floor plan, row by row, one digit a cell: 0 for no floor, else the kind of floor.</summary>
    [XmlAttribute]
    public string Mask { get; set; } = "";

    /// <summary>
    /// In whole hull points, under the attribute name Hp; a value of 2.5 makes the Hp property 250.
    /// </summary>
    [XmlAttribute("Hp")]
    public double ServerHp { get; set; }

    /// <summary>The seconds that repairing one whole hull point takes.</summary>
    [XmlAttribute]
    public int RepairTime { get; set; }

    [XmlAttribute]
    public int ExteriorSpriteId { get; set; }

    [XmlAttribute]
    public int InteriorSpriteId { get; set; }

    [XmlAttribute]
    public int LogoSpriteId { get; set; }

    /// <summary>In seconds.</summary>
    [XmlAttribute]
    public int UpgradeTime { get; set; }

    [XmlAttribute]
    public int RaceId { get; set; }

    [XmlAttribute]
    public int RoomFrameSpriteId { get; set; }

    [XmlAttribute]
    public int UpgradeOffsetRows { get; set; }

    [XmlAttribute]
    public int UpgradeOffsetColumns { get; set; }

    [XmlAttribute]
    public int LiftSpriteId { get; set; }

    [XmlAttribute]
    public int DoorFrameLeftSpriteId { get; set; }

    [XmlAttribute]
    public int DoorFrameRightSpriteId { get; set; }

    [XmlAttribute]
    public int EngineX { get; set; }

    [XmlAttribute]
    public int EngineY { get; set; }

    [XmlAttribute]
    public int ThrustParticleSpriteId { get; set; }

    [XmlAttribute]
    public int ThrustLineAnimationId { get; set; }

    [XmlAttribute]
    public int MineralCapacity { get; set; }

    [XmlAttribute]
    public int GasCapacity { get; set; }

    [XmlAttribute]
    public int EquipmentCapacity { get; set; }

    [XmlAttribute]
    public float ThrustScale { get; set; }

    [XmlAttribute]
    public int FlagX { get; set; }

    [XmlAttribute]
    public int FlagY { get; set; }

    [XmlAttribute]
    public int RequiredResearchDesignId { get; set; }

    [XmlAttribute]
    public int MiniShipSpriteId { get; set; }

    /// <summary>Whether the shop also offers the hull to players who started with another race's.</summary>
    [XmlAttribute]
    public bool AllowInteracial { get; set; }

    [XmlAttribute]
    public ShipType ShipType { get; set; }

    /// <summary>
    /// Only the setter of UnlockCostString writes this. It is empty until that setter runs, because
    /// the string's initializer fills the backing field directly.
    /// </summary>
    [XmlIgnore]
    public VWResourceGroup[] UnlockCost { get; private set; } = [];

    [XmlAttribute("UnlockCost")]
    public string UnlockCostString
    {
        get;
        set
        {
            // The text is kept as it came, so that writing the record gives back the same text,
            // and it is parsed here once instead of at each read.
            field = value;
            UnlockCost = SharedManager.ParseRewardStrings(value, false);
        }
    } = "";

    [XmlIgnore]
    public VWResourceGroup[] UpgradeCost { get; private set; } = [];

    [XmlAttribute("UpgradeCost")]
    public string UpgradeCostString
    {
        get;
        set
        {
            // Text and parsed cost change together, so neither can be set without the other.
            field = value;
            UpgradeCost = SharedManager.ParseRewardStrings(value, false);
        }
    } = "";

    [XmlAttribute]
    public int UnlockFromShipDesignId { get; set; }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    /// <summary>
    /// Hidden from the serializer because the string twin below carries the value; otherwise it
    /// would also be written as an element of its own.
    /// </summary>
    [XmlIgnore]
    public VisibilityFlags VisibilityFlags { get; set; }

    [XmlAttribute("VisibilityFlags")]
    public string VisibilityFlagsString
    {
        get => VisibilityFlags.ToString();
        set => VisibilityFlags = WireText.ReadEnum<VisibilityFlags>(value);
    }

    /// <summary>In hundredths of a hull point.</summary>
    public double Hp => hp ??= ServerHp * 100;

    /// <summary>
    /// Counted anew at each read. A Mask of "01120" gives 2 here and 1 for type 2; an empty one
    /// gives 0.
    /// </summary>
    public int TotalType1Grids => Mask.AsSpan().Count('1');

    public int TotalType2Grids => Mask.AsSpan().Count('2');

    /// <summary>
    /// A hull once found is kept even if the id changes later, while a null result is looked up
    /// again at the next read.
    /// </summary>
    public ShipDesign? RequiredShipDesign => field ??= ShipManager.Instance.GetShipDesignById(RequiredShipDesignId);

    public ShipDesign? UnlockFromShipDesign => field ??= ShipManager.Instance.GetShipDesignById(UnlockFromShipDesignId);

    /// <summary>
    /// Parsed at the first read, so RequirementString must be set by then, and every caller shares
    /// the one list. XmlIgnore is needed because XmlSerializer also writes lists that have no
    /// setter.
    /// </summary>
    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    /// <summary>
    /// Compares the kept sprite's own id with the wanted one: if the id goes from 10 to 12, the
    /// next read looks up 12.
    /// </summary>
    public SpriteDesign? ExteriorSprite => DesignLookup.Follow(ref field, ExteriorSpriteId);

    public SpriteDesign? InteriorSprite => DesignLookup.Follow(ref field, InteriorSpriteId);

    public SpriteDesign? LogoSprite => DesignLookup.Follow(ref field, LogoSpriteId);

    public SpriteDesign? RoomFrameSprite => DesignLookup.Follow(ref field, RoomFrameSpriteId);

    public SpriteDesign? LiftSprite => DesignLookup.Follow(ref field, LiftSpriteId);

    public SpriteDesign? DoorFrameLeftSprite => DesignLookup.Follow(ref field, DoorFrameLeftSpriteId);

    public SpriteDesign? DoorFrameRightSprite => DesignLookup.Follow(ref field, DoorFrameRightSpriteId);

    public SpriteDesign? MiniShipSprite => DesignLookup.Follow(ref field, MiniShipSpriteId);

    /// <summary>Also looked up again while the kept picture has no engine sprite, as after a change of scene.</summary>
    public SpriteDesign? ThrustParticleSprite =>
        field is { IsCut: false }
            ? field = DesignLookup.Sprite(ThrustParticleSpriteId)
            : DesignLookup.Follow(ref field, ThrustParticleSpriteId);

    /// <summary>
    /// Found by key instead of id, so it is the same picture for every hull; the search repeats
    /// until it succeeds.
    /// </summary>
    public SpriteDesign? HpBarSprite => field ??= SpriteManager.GetSpriteByKey("roomHpBar");
}
