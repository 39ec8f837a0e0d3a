/*
 * Describes one collection as XML attributes: its combo range, its bonus values and chances, and
 * the passive ability it grants. Enums travel through String twins, and the sprites and animations
 * are resolved from their ids on demand. For display, the ability's name comes from AbilityName or
 * else from a default for the enhancement type, and its description is built by
 * PassiveAbilityText. That description needs a CollectionBonus, because the chance and strength
 * shown are those of the bonus and not the base values stored here.
 */
namespace Voidwright.Game;

/// <summary>A set of crew designs whose members gain a passive ability when enough of them serve together.</summary>
[XmlRoot("CollectionDesign")]
public sealed class CollectionDesign : VWObject
{
    /// <summary>
    /// XmlSerializer creates the object through this constructor and then sets the properties one
    /// by one.
    /// </summary>
    public CollectionDesign() { }

    /// <summary>Makes the stand-in for a collection that the table lacks.</summary>
    public CollectionDesign(int requestedId)
    {
        CollectionDesignId = requestedId;
        CollectionName = DesignPlaceholder.Name("Collection");
        CollectionDescription = DesignPlaceholder.Description("Collection");
        // Banner and icon share the placeholder sprite. AbilityIconSpriteId is left at 0.
        SpriteId = IconSpriteId = DesignPlaceholder.SpriteId;
    }

    [XmlAttribute]
    public int CollectionDesignId { get; set; }

    [XmlAttribute]
    public string CollectionName { get; set; } = "";

    /// <summary>The crew count at which the bonus starts, at its base values.</summary>
    [XmlAttribute]
    public int MinCombo { get; set; }

    /// <summary>The crew count beyond which the bonus stops growing.</summary>
    [XmlAttribute]
    public int MaxCombo { get; set; }

    /// <summary>In battle frames.</summary>
    [XmlAttribute]
    public int CooldownTime { get; set; }

    [XmlIgnore]
    public EnhancementType EnhancementType { get; set; }

    [XmlAttribute("EnhancementType")]
    public string EnhancementTypeString
    {
        get => EnhancementType.ToString();
        set => EnhancementType = WireText.ReadEnum<EnhancementType>(value);
    }

    [XmlAttribute]
    public double BaseEnhancementValue { get; set; }

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlIgnore]
    public CollectionType CollectionType { get; set; }

    [XmlAttribute("CollectionType")]
    public string CollectionTypeString
    {
        get => CollectionType.ToString();
        set => CollectionType = WireText.ReadEnum<CollectionType>(value);
    }

    [XmlAttribute]
    public string CollectionDescription { get; set; } = "";

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public int IconSpriteId { get; set; }

    [XmlAttribute]
    public string AbilityName { get; set; } = "";

    [XmlAttribute]
    public int AbilityIconSpriteId { get; set; }

    [XmlAttribute]
    public int TriggerAnimationId { get; set; }

    [XmlIgnore]
    public Color Color { get; private set; }

    [XmlAttribute]
    public string ColorString
    {
        get;
        set
        {
            field = value;
            // Runs only when a text is assigned, since the initializer writes the backing field
            // directly. The parser also receives the current Color.
            Color = DesignText.ReadColor(value, Color);
        }
    } = "";

    [XmlAttribute]
    public double StepEnhancementValue { get; set; }

    [XmlAttribute]
    public int HaloAnimationId { get; set; }

    [XmlIgnore]
    public CollectionTriggerType TriggerType { get; set; }

    /// <summary>
    /// Read by name and not by number, so renaming a CollectionTriggerType member changes which
    /// texts are understood, while renumbering one does not.
    /// </summary>
    [XmlAttribute("TriggerType")]
    public string TriggerTypeString
    {
        get => TriggerType.ToString();
        set => TriggerType = WireText.ReadEnum<CollectionTriggerType>(value);
    }

    /// <summary>A duration, a count, a design id, an ability or a variant, as the enhancement type needs.</summary>
    [XmlAttribute]
    public int Argument { get; set; }

    [XmlAttribute]
    public int BaseChance { get; set; }

    [XmlAttribute]
    public int StepChance { get; set; }

    [XmlAttribute]
    public int MaxUse { get; set; }

    /// <summary>
    /// Follow gets the cached sprite by reference together with the current id on each read, so the
    /// decision to keep or replace it lies with that helper. The other members that call Follow
    /// work the same way.
    /// </summary>
    public SpriteDesign? BannerSprite => DesignLookup.Follow(ref field, SpriteId);

    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);

    public SpriteDesign? AbilityIconSprite => DesignLookup.Follow(ref field, AbilityIconSpriteId);

    public VWAnimation? HaloVwAnimation => DesignLookup.Follow(ref field, HaloAnimationId);

    /// <summary>
    /// Unlike the members that use Follow, this keeps the first animation it finds, even if
    /// TriggerAnimationId changes later. A null result is looked up again on the next read.
    /// </summary>
    public VWAnimation? TriggerAnimation => field ??= DesignLookup.Animation(TriggerAnimationId);

    /// <summary>
    /// The fallback name and icon key for the skills listed here. Other enhancement types get two
    /// empty texts, so their designs have to bring an AbilityName of their own to show one.
    /// </summary>
    private (string Name, string Icon) SkillDefaults =>
        EnhancementType switch
        {
            EnhancementType.SharpShooterSkill => ("Sharpshooter", "Enhancement_SharpShooter"),
            EnhancementType.InstantKillSkill => ("Headshot", "Enhancement_Critical"),
            EnhancementType.ResurrectSkill => ("Resurrection", "Enhancement_Resurrect"),
            EnhancementType.FreezeAttackSkill => ("Cryo Field", "Enhancement_Freeze"),
            EnhancementType.EmpSkill => ("EMP Discharge", "Enhancement_EMP"),
            EnhancementType.BloodThirstSkill => ("Vampirism", "Enhancement_BloodThirst"),
            EnhancementType.MedicalSkill => ("Combat Medic", "Enhancement_Medical"),
            _ => ("", ""),
        };

    /// <summary>
    /// A name in the design wins and is returned as it stands; only the built-in default goes
    /// through Translate. A name made of blanks counts as missing: with "  " and EmpSkill the
    /// result is the translation of "EMP Discharge".
    /// </summary>
    public string GetPassiveAbilityName() =>
        string.IsNullOrWhiteSpace(AbilityName) ? SkillDefaults.Name.Translate() : AbilityName;

    /// <summary>
    /// Depends on the enhancement type alone and does not look at AbilityIconSpriteId. It is empty
    /// for a type without a default, so callers must be ready for that.
    /// </summary>
    public string GetIconName() => SkillDefaults.Icon;

    /// <summary>
    /// A new text object is made for each call, since chance and strength belong to the bonus and
    /// can differ between calls for the same design.
    /// </summary>
    public string GetPassiveAbilityDescription(CollectionBonus bonus) =>
        new PassiveAbilityText(this, bonus.activationChance, bonus.enhancementValue).Describe();
}
