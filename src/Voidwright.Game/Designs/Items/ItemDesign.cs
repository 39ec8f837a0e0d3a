/*
 * Describes one kind of item as XML attributes and derives the rest from them. During loading,
 * string properties turn wire text into enums, ingredient and reward lists and metadata, while the
 * serializer skips the typed counterparts. After loading, ids resolve on demand through the
 * managers and DesignLookup, and most results are cached in the object. That makes order matter:
 * ids and texts should be set before the properties built on them are read, and the managers need
 * their tables before a lookup can succeed.
 */
namespace Voidwright.Game;

/// <summary>One kind of item: gear, ammunition, a module, a resource pack, a consumable or a cosmetic.</summary>
[XmlRoot("ItemDesign")]
public sealed class ItemDesign : VWObject
{
    /// <summary>
    /// Null means not yet counted. Level walks the parent chain once and keeps the count here: an
    /// item without a parent gives 1, and one with a parent and a grandparent gives 3. A later
    /// change to ParentItemDesignId does not reset it.
    /// </summary>
    private int? level;

    public ItemDesign() { }

    /// <summary>Makes the stand-in for an item that the table lacks.</summary>
    public ItemDesign(int requestedId)
    {
        ItemDesignId = requestedId;
        ItemDesignName = DesignPlaceholder.Name("Item");
        ImageSpriteId = LogoSpriteId = DesignPlaceholder.SpriteId;
        // Needed because None is -1: without this line the property would hold 0, which is Common,
        // and the placeholder would pass for a real common item.
        Rarity = Rarity.None;
    }

    [XmlAttribute]
    public int ItemDesignId { get; set; }

    [XmlAttribute]
    public string ItemDesignName { get; set; } = "";

    [XmlAttribute]
    public string ItemDesignNameEN { get; set; } = "";

    [XmlAttribute]
    public string ItemDesignKey { get; set; } = "";

    [XmlAttribute]
    public string ItemDesignDescription { get; set; } = "";

    [XmlAttribute]
    public int ImageSpriteId { get; set; }

    [XmlAttribute]
    public int LogoSpriteId { get; set; }

    [XmlAttribute]
    public int BorderSpriteId { get; set; }

    [XmlAttribute]
    public int ItemSpace { get; set; }

    [XmlIgnore]
    public ItemType ItemType { get; set; }

    [XmlAttribute("ItemType")]
    public string ItemTypeString
    {
        get => ItemType.ToString();
        set => ItemType = WireText.ReadEnum<ItemType>(value);
    }

    [XmlIgnore]
    public EnhancementType EnhancementType { get; set; }

    [XmlAttribute("EnhancementType")]
    public string EnhancementTypeString
    {
        get => EnhancementType.ToString();
        set => EnhancementType = WireText.ReadEnum<EnhancementType>(value);
    }

    [XmlIgnore]
    public ItemSubType ItemSubType { get; set; }

    [XmlAttribute("ItemSubType")]
    public string ItemSubTypeString
    {
        get => ItemSubType.ToString();
        set => ItemSubType = WireText.ReadEnum<ItemSubType>(value);
    }

    [XmlAttribute]
    public int GasCost { get; set; }

    [XmlAttribute]
    public int MineralCost { get; set; }

    [XmlAttribute]
    public int Rank { get; set; }

    [XmlAttribute]
    public int MinRoomLevel { get; set; }

    /// <summary>In seconds.</summary>
    [XmlAttribute]
    public int BuildTime { get; set; }

    [XmlAttribute]
    public int RootItemDesignId { get; set; }

    [XmlAttribute]
    public int RaceId { get; set; }

    [XmlAttribute]
    public int RequiredResearchDesignId { get; set; }

    [XmlAttribute]
    public int ParentItemDesignId { get; set; }

    [XmlAttribute]
    public int CraftDesignId { get; set; }

    [XmlAttribute]
    public int MissileDesignId { get; set; }

    [XmlAttribute]
    public int CharacterPartId { get; set; }

    [XmlIgnore]
    public ModuleType ModuleType { get; set; }

    [XmlAttribute("ModuleType")]
    public string ModuleTypeString
    {
        get => ModuleType.ToString();
        set => ModuleType = WireText.ReadEnum<ModuleType>(value);
    }

    [XmlAttribute]
    public int ModuleArgument { get; set; }

    /// <summary>How the item looks on the crew member who wears it.</summary>
    [XmlElement]
    public VWCharacterPart? CharacterPart { get; set; }

    /// <summary>
    /// Replaced as a whole only by IngredientsString. The list itself can still be changed by
    /// callers, and such a change shows up in the written text, since that text is rebuilt from the
    /// list.
    /// </summary>
    [XmlIgnore]
    public List<VWResourceGroup> Ingredients { get; private set; } = [];

    [XmlAttribute("Ingredients")]
    public string IngredientsString
    {
        // Joins the entries with a bar: 3 of item 12 and 1 of item 40, neither enhanced, give
        // "12x3|40x1".
        get => string.Join('|', Ingredients.Select(WriteIngredient));
        // Null or empty text is ignored rather than clearing the list, so ingredients set earlier
        // stay in place.
        set
        {
            if (!string.IsNullOrEmpty(value))
                Ingredients = [.. SharedManager.ParseRewardStrings(value, false)];
        }
    }

    /// <summary>
    /// A design whose XML has no Rarity attribute stays at the enum's zero value, Common, not None.
    /// </summary>
    [XmlIgnore]
    public Rarity Rarity { get; set; }

    [XmlAttribute("Rarity")]
    public string RarityString
    {
        get => Rarity.ToString();
        // None is passed explicitly, unlike for the other enums here, because the zero value of
        // this enum is Common.
        set => Rarity = WireText.ReadEnum(value, Rarity.None);
    }

    [XmlAttribute]
    public double EnhancementValue { get; set; }

    /// <summary>In Glint. Below 1, <see cref="OurPrice"/> holds instead.</summary>
    [XmlAttribute]
    public int MarketPrice { get; set; }

    [XmlAttribute]
    public int OurPrice { get; set; }

    [XmlAttribute]
    public int DropChance { get; set; }

    [XmlAttribute]
    public int AnimationId { get; set; }

    [XmlAttribute]
    public int ActiveAnimationId { get; set; }

    [XmlAttribute]
    public int SoundFileId { get; set; }

    [XmlAttribute]
    public int EquipSoundFileId { get; set; }

    [XmlAttribute]
    public int CharacterDesignId { get; set; }

    [XmlAttribute]
    public int RoomDesignId { get; set; }

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlAttribute]
    public int BuildPrice { get; set; }

    [XmlAttribute]
    public int FairPrice { get; set; }

    [XmlAttribute]
    public int MinShipLevel { get; set; }

    [XmlAttribute]
    public int TrainingDesignId { get; set; }

    [XmlAttribute]
    public int ParticleSpriteId { get; set; }

    [XmlIgnore]
    public VWResourceGroup[] ManufactureCost { get; private set; } = [];

    /// <summary>
    /// Keeps the text exactly as it was assigned and returns that on writing, while the parsed
    /// array is refreshed on each assignment. The initial empty string goes straight to the backing
    /// field without running the setter, so no parsing happens until a value is assigned.
    /// </summary>
    [XmlAttribute("ManufactureCost")]
    public string ManufactureCostString
    {
        get;
        set
        {
            field = value;
            ManufactureCost = SharedManager.ParseRewardStrings(value, false);
        }
    } = "";

    /// <summary>What opening or using the item gives.</summary>
    [XmlIgnore]
    public VWResourceGroup[] Content { get; private set; } = [];

    [XmlAttribute("Content")]
    public string ContentString
    {
        get;
        set
        {
            field = value;
            Content = SharedManager.ParseRewardStrings(value, false);
        }
    } = "";

    /// <summary>Null when the text is not valid JSON.</summary>
    [XmlIgnore]
    public ItemDesignMetadata? Metadata { get; private set; } = new();

    /// <summary>
    /// Until this is assigned, Metadata is an empty object rather than null. After an assignment it
    /// is whatever the parser returned, so readers must allow for null.
    /// </summary>
    [XmlAttribute("Metadata")]
    public string MetadataString
    {
        get;
        set
        {
            field = value;
            Metadata = VWJsonObject.Create<ItemDesignMetadata>(value);
        }
    } = "";

    /// <summary>The order of the modules within a room.</summary>
    [XmlAttribute]
    public int Priority { get; set; }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    [XmlAttribute]
    public int MaxCount { get; set; }

    [XmlAttribute]
    public int SituationDesignId { get; set; }

    /// <summary>The reload speed in percent of normal.</summary>
    [XmlAttribute]
    public int ReloadModifier { get; set; }

    /// <summary>
    /// Both bounds are exclusive, so GasPack is the first value past the gear. This test and the
    /// other range tests below depend on the numeric order of ItemSubType: a member inserted inside
    /// a range joins that group without any change here.
    /// </summary>
    public bool IsGear => ItemSubType is > ItemSubType.None and < ItemSubType.GasPack;

    /// <summary>
    /// The upper bound is inclusive here, so EquipmentPet itself can be recycled.
    /// </summary>
    public bool IsRecyclable => ItemSubType is > ItemSubType.None and <= ItemSubType.EquipmentPet;

    /// <summary>
    /// Two single values and one inclusive range, because the packs are tested apart from the
    /// storage and boost items.
    /// </summary>
    public bool IsResourceItem =>
        ItemSubType
            is ItemSubType.GasPack
                or ItemSubType.MineralPack
                or (>= ItemSubType.FillMineralStorage and <= ItemSubType.BoostGasPercentage);

    public bool IsBattleItem => ItemSubType is >= ItemSubType.IncreaseXPReward and <= ItemSubType.IncreaseLootReward;

    public bool IsStackable => ItemSubType == ItemSubType.AIBook;

    public bool IsXPBook => ItemSubType == ItemSubType.InstantXP;

    /// <summary>
    /// The two flags work in opposite directions: with Flags at 0 an item cannot be traded, but its
    /// rewards are shown.
    /// </summary>
    public bool IsTradable => HasFlag(ItemDesignFlagType.AllowTrading);

    public bool ShowReward => !HasFlag(ItemDesignFlagType.DontShowRewards);

    /// <summary>Whether some other item is made from this one.</summary>
    public bool CanUpgrade =>
        ItemManager
            .Instance.GetItemDesignsList()
            .Any(design => design.Ingredients.Any(ingredient => ingredient.resourceId == ItemDesignId));

    /// <summary>
    /// Only a found design is cached. When the lookup gives null, the next read asks the manager
    /// again, so a read made before the table is loaded does not fix the answer at null. The same
    /// holds for the other lookups below that use the same assignment.
    /// </summary>
    public ItemDesign? ParentDesign => field ??= ItemManager.Instance.GetItemDesignByID(ParentItemDesignId);

    /// <summary>The place in the item's upgrade chain, counted from 1.</summary>
    public int Level => level ??= DesignChain.From(this, design => design.ParentDesign).Count();

    public MissileDesign? MissileDesign => field ??= RoomManager.Instance.GetMissileDesignById(MissileDesignId);

    public CraftDesign? CraftDesign => field ??= RoomManager.Instance.GetCraftDesignById(CraftDesignId);

    public RoomDesign? RoomDesign => field ??= RoomManager.Instance.GetRoomDesignById(RoomDesignId);

    public CharacterDesign? CharacterDesign =>
        field ??= CharacterManager.Instance.GetCharacterDesignByID(CharacterDesignId);

    public SpriteDesign? ImageSprite => field ??= DesignLookup.Sprite(ImageSpriteId);

    public SpriteDesign? LogoSprite => field ??= DesignLookup.Sprite(LogoSpriteId);

    public SpriteDesign? BorderSprite => field ??= DesignLookup.Sprite(BorderSpriteId);

    public SpriteDesign? SkinParticleSprite => field ??= DesignLookup.Sprite(ParticleSpriteId);

    public VWAnimation? Animation => field ??= DesignLookup.Animation(AnimationId);

    public VWAnimation? ActiveAnimation => field ??= DesignLookup.Animation(ActiveAnimationId);

    /// <summary>
    /// The cached design is used only while its own id equals TrainingDesignId. After the id
    /// changes from 7 to 9, the cached 7 no longer matches and the manager is asked for 9. An empty
    /// cache fails the comparison too, so the first read takes the same path.
    /// </summary>
    public TrainingDesign? TrainingDesign =>
        field?.TrainingDesignId == TrainingDesignId
            ? field
            : field = TrainingManager.Instance.GetTrainingDesignById(TrainingDesignId);

    public SituationDesign? SituationDesign =>
        field?.SituationDesignId == SituationDesignId
            ? field
            : field = SituationManager.Instance.GetSituationDesignById(SituationDesignId);

    /// <summary>
    /// Not cached, so each read reflects what the research manager holds at that moment.
    /// </summary>
    public VWResearch? RequiredVwResearch => ResearchManager.Instance.GetResearch(RequiredResearchDesignId);

    /// <summary>
    /// Parsed once, on the first read; a later change to RequirementString does not alter the list.
    /// </summary>
    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    /// <summary>
    /// True when at least one bit is shared. With Flags at 6, a flag of 2 gives 2 and passes, while
    /// a flag of 1 gives 0 and fails. A value that combines several bits passes on any one of them,
    /// and a flag of 0 never passes.
    /// </summary>
    public bool HasFlag(ItemDesignFlagType flag) => (Flags & (int)flag) != 0;

    // The short form reads back as a plain item, so a currency or an enhanced item keeps the text it came from.
    private static string WriteIngredient(VWResourceGroup ingredient) =>
        ingredient.resourceType == CurrencyType.Item && string.IsNullOrEmpty(ingredient.enhancementString)
            ? $"{ingredient.resourceId}x{ingredient.quantity}"
            : ingredient.rewardString;
}
