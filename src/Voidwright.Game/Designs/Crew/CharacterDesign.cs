/*
 * Holds the stats, costs, looks and special ability of one kind of crew as XML attributes, and
 * derives a few answers from them. Enums pass through String twins that convert between names and
 * typed values. The profile sprite and the collection are looked up by id on first read and then
 * kept, so the ids must be set earlier. Captain status, glint value and ability text are worked
 * out from the current values on each call. PassiveAbilityText uses the id constructor when a crew
 * design cannot be found, so that its sentence still has a name to show.
 */
namespace Voidwright.Game;

/// <summary>One kind of crew member. Each stat holds at level 1, and its "Final" twin at the highest level.</summary>
[XmlRoot("CharacterDesign")]
public sealed class CharacterDesign : VWObject
{
    // The first captains were made before there was a flag for them.
    private const int LastUnflaggedCaptainId = 6;

    /// <summary>
    /// Needed by XmlSerializer, because the id constructor below suppresses the one that C# would
    /// supply.
    /// </summary>
    public CharacterDesign() { }

    /// <summary>Makes the stand-in for a crew design that the table lacks.</summary>
    public CharacterDesign(int requestedId)
    {
        CharacterDesignId = requestedId;
        CharacterDesignName = DesignPlaceholder.Name("Crew");
        // Both ends of the level range get one hit point, where an unset int would leave zero; the
        // other stats stay at zero.
        Hp = FinalHp = 1;
        Rarity = Rarity.None;
    }

    [XmlAttribute]
    public int CharacterDesignId { get; set; }

    [XmlAttribute]
    public int RootCharacterDesignId { get; set; }

    [XmlAttribute]
    public string CharacterDesignName { get; set; } = "";

    [XmlIgnore]
    public GenderType GenderType { get; set; }

    [XmlAttribute("GenderType")]
    public string GenderTypeString
    {
        get => GenderType.ToString();
        set => GenderType = WireText.ReadEnum<GenderType>(value);
    }

    [XmlIgnore]
    public RaceType RaceType { get; set; }

    [XmlAttribute("RaceType")]
    public string RaceTypeString
    {
        get => RaceType.ToString();
        set => RaceType = WireText.ReadEnum<RaceType>(value);
    }

    [XmlAttribute]
    public int Hp { get; set; }

    [XmlAttribute]
    public double Pilot { get; set; }

    [XmlAttribute]
    public int FireResistance { get; set; }

    [XmlAttribute]
    public double Repair { get; set; }

    [XmlAttribute]
    public double Weapon { get; set; }

    [XmlAttribute]
    public double Science { get; set; }

    [XmlAttribute]
    public double Engine { get; set; }

    [XmlAttribute]
    public double Research { get; set; }

    [XmlAttribute]
    public int Level { get; set; }

    [XmlAttribute]
    public double Attack { get; set; }

    [XmlAttribute]
    public double WalkingSpeed { get; set; }

    [XmlAttribute]
    public double ManufactureRate { get; set; }

    [XmlAttribute]
    public int MineralCost { get; set; }

    [XmlAttribute]
    public int GasCost { get; set; }

    [XmlAttribute]
    public int MinShipLevel { get; set; }

    [XmlAttribute]
    public int FinalHp { get; set; }

    [XmlAttribute]
    public double FinalPilot { get; set; }

    [XmlAttribute]
    public double FinalRepair { get; set; }

    [XmlAttribute]
    public double FinalWeapon { get; set; }

    [XmlAttribute]
    public double FinalScience { get; set; }

    [XmlAttribute]
    public double FinalEngine { get; set; }

    [XmlAttribute]
    public double FinalResearch { get; set; }

    [XmlAttribute]
    public double FinalAttack { get; set; }

    [XmlIgnore]
    public Rarity Rarity { get; set; }

    [XmlAttribute("Rarity")]
    public string RarityString
    {
        get => Rarity.ToString();
        // Hands Rarity.None to the parser explicitly, unlike the other enums in this class.
        set => Rarity = WireText.ReadEnum(value, Rarity.None);
    }

    [XmlAttribute]
    public int Chance { get; set; }

    [XmlIgnore]
    public ProgressionType ProgressionType { get; set; }

    [XmlAttribute("ProgressionType")]
    public string ProgressionTypeString
    {
        get => ProgressionType.ToString();
        set => ProgressionType = WireText.ReadEnum<ProgressionType>(value);
    }

    [XmlAttribute]
    public string CharacterDesignDescription { get; set; } = "";

    [XmlAttribute]
    public int TapSoundFileId { get; set; }

    [XmlAttribute]
    public int ActionSoundFileId { get; set; }

    [XmlAttribute]
    public int XpRequirementScale { get; set; }

    [XmlAttribute]
    public int MaxCharacterLevel { get; set; }

    [XmlIgnore]
    public SpecialAbilityType SpecialAbilityType { get; set; }

    [XmlAttribute("SpecialAbilityType")]
    public string SpecialAbilityTypeString
    {
        get => SpecialAbilityType.ToString();
        set => SpecialAbilityType = WireText.ReadEnum<SpecialAbilityType>(value);
    }

    /// <summary>
    /// The ability's power at level 1, which GetAbilityDescriptionString falls back on when it is
    /// given no crew member's stats.
    /// </summary>
    [XmlAttribute]
    public int SpecialAbilityArgument { get; set; }

    [XmlAttribute]
    public int SpecialAbilityFinalArgument { get; set; }

    [XmlAttribute]
    public int ProfileSpriteId { get; set; }

    [XmlAttribute]
    public int RunSpeed { get; set; }

    [XmlAttribute]
    public int TrainingCapacity { get; set; }

    /// <summary>The training capacity that each merge level adds.</summary>
    [XmlIgnore]
    public int[] BoostValues { get; private set; } = [];

    /// <summary>
    /// XmlSerializer finds ShouldSerializeBoostValuesString by its name, which must stay this
    /// property's name with that prefix, and leaves the attribute out when it returns false.
    /// </summary>
    [XmlAttribute]
    public string BoostValuesString
    {
        get;
        set
        {
            field = value;
            // Each assignment replaces the whole array, with one entry for each piece between
            // commas: "5,10,15" gives three entries. Splitting an empty text still yields one
            // empty piece, so assigning "" gives an array of length 1, whereas a design whose text
            // was never assigned keeps the empty array. A null text would throw here.
            BoostValues = [.. value.Split(',').Select(piece => DesignText.ReadNumber(piece))];
        }
    } = "";

    /// <summary>The slots that the crew member can wear gear in, as a mask of <see cref="ItemSubType"/> values.</summary>
    [XmlAttribute]
    public int EquipmentMask { get; set; }

    [XmlAttribute]
    public string SpeechVoice { get; set; } = "";

    [XmlAttribute]
    public string SpeechPhrases { get; set; } = "";

    [XmlAttribute]
    public double SpeechRate { get; set; }

    [XmlAttribute]
    public double SpeechPitch { get; set; }

    /// <summary>
    /// A mask of CharacterDesignFlagType values, kept as a plain number so that it is written as
    /// one; IsCaptain casts the flag to int to test it.
    /// </summary>
    [XmlAttribute]
    public int Flags { get; set; }

    [XmlAttribute]
    public int CollectionDesignId { get; set; }

    [XmlAttribute]
    public int MaxCount { get; set; }

    /// <summary>
    /// Written as a CharacterParts element with one CharacterPart child for each entry, since a
    /// list of objects cannot be an attribute.
    /// </summary>
    [XmlArray("CharacterParts"), XmlArrayItem("CharacterPart")]
    public List<VWCharacterPart> CharacterParts { get; set; } = [];

    /// <summary>
    /// A null result is not remembered, so a missing sprite is looked up again on the next read.
    /// Once one is found, a later change of ProfileSpriteId has no effect here.
    /// </summary>
    public SpriteDesign? ProfileSprite => field ??= DesignLookup.Sprite(ProfileSpriteId);

    /// <summary>
    /// Cached in the same way as the sprite: the first collection found stays, even if
    /// CollectionDesignId changes afterwards.
    /// </summary>
    public CollectionDesign? CollectionDesign =>
        field ??= CollectionManager.Instance.GetCollectionDesignById(CollectionDesignId);

    /// <summary>
    /// Ids up to and including 6 count as captains whatever their flags say. Above that the
    /// IsCaptain bit decides: Flags of 9 holds IsCrew (1) and IsCaptain (8), and 9 &amp; 8 is 8, so
    /// the result is true, while Flags of 5 gives 0 and false.
    /// </summary>
    public bool IsCaptain =>
        CharacterDesignId <= LastUnflaggedCaptainId || (Flags & (int)CharacterDesignFlagType.IsCaptain) != 0;

    /// <summary>
    /// A fixed worth for each rarity, with Hero and Special sharing 2800. A rarity without an arm,
    /// Rarity.None among them, gives 0, so a new rarity is worth nothing until it is added here.
    /// </summary>
    public int GlintValue =>
        Rarity switch
        {
            Rarity.Common => 20,
            Rarity.Elite => 100,
            Rarity.Unique => 300,
            Rarity.Epic => 1000,
            Rarity.Hero or Rarity.Special => 2800,
            Rarity.Legendary => 4500,
            _ => 0,
        };

    /// <summary>Describes the special ability at the given crew member's power, or else at that of level 1.</summary>
    public string GetAbilityDescriptionString(bool adventure = false, VWCharacter.CharacterStats? stats = null) =>
        SharedManager.GetAbilityDescriptionString(
            SpecialAbilityType,
            adventure,
            stats?.TrueABL ?? SpecialAbilityArgument
        );

    /// <summary>
    /// Goes from the ability to its sprite key and from the key to the sprite on each call. Nothing
    /// is cached in this class, so the result follows a change of SpecialAbilityType.
    /// </summary>
    public SpriteDesign? GetSuperPowerSprite() =>
        SpriteManager.GetSpriteByKey(CharacterManager.AbilitySpriteKeyFromEnum(SpecialAbilityType));

    /// <summary>Keeps an absent list absent in the cache, since an empty text reads as one entry.</summary>
    public bool ShouldSerializeBoostValuesString() => BoostValues.Length > 0;
}
