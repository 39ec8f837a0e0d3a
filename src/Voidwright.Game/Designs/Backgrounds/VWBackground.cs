/*
 * Describes one background as read from and written to XML attributes, and resolves the sprites,
 * animation and texts that its ids and enums refer to. Enums and id lists each have two
 * properties: a text one that carries the attribute, and a typed one, hidden from the serializer,
 * that the game reads. Setting the text updates the typed value. Sprites and the animation are
 * looked up when first asked for, not while the document is read, so the design tables need not be
 * loaded in a certain order.
 */
namespace Voidwright.Game;

/// <summary>The scenery behind a ship, with three layers of drifting objects and perhaps a battle hazard.</summary>
[XmlRoot("Background")]
public sealed class VWBackground : VWObject
{
    [XmlAttribute("BackgroundId")]
    public int BackgroundDesignId { get; set; }

    [XmlAttribute]
    public int BackgroundSpriteId { get; set; }

    [XmlAttribute]
    public int OrbitAnimationId { get; set; }

    /// <summary>
    /// Kept out of the XML; the string property below carries it under the same attribute name, so
    /// the conversion goes through WireText rather than the serializer's own enum parsing.
    /// </summary>
    [XmlIgnore]
    public OrbitAnchorAlignment OrbitAnchorAlignment { get; set; }

    [XmlAttribute("OrbitAnchorAlignment")]
    public string OrbitAnchorAlignmentString
    {
        get => OrbitAnchorAlignment.ToString();
        set => OrbitAnchorAlignment = WireText.ReadEnum<OrbitAnchorAlignment>(value);
    }

    /// <summary>
    /// Set only through the text below. Changing the list directly would not change the text that
    /// is written out.
    /// </summary>
    [XmlIgnore]
    public List<int> FarObjectSpriteIds { get; private set; } = [];

    [XmlAttribute]
    public string FarObjectSpriteId
    {
        get;
        set
        {
            // Keeps the text exactly as received, so writing the background out gives the same
            // attribute back instead of a list joined anew.
            field = value;
            FarObjectSpriteIds = WireText.ReadIds(value);
        }
    } = "";

    [XmlIgnore]
    public List<int> MediumObjectSpriteIds { get; private set; } = [];

    [XmlAttribute]
    public string MediumObjectSpriteId
    {
        get;
        set
        {
            field = value;
            MediumObjectSpriteIds = WireText.ReadIds(value);
        }
    } = "";

    /// <summary>
    /// Has its own empty start value because the initial text below goes straight to the backing
    /// field without running the setter.
    /// </summary>
    [XmlIgnore]
    public List<int> CloseObjectSpriteIds { get; private set; } = [];

    [XmlAttribute]
    public string CloseObjectSpriteId
    {
        get;
        set
        {
            field = value;
            CloseObjectSpriteIds = WireText.ReadIds(value);
        }
    } = "";

    [XmlIgnore]
    public BackgroundEffectType BackgroundEffectType { get; set; }

    [XmlAttribute("BackgroundEffectType")]
    public string BackgroundEffectTypeString
    {
        get => BackgroundEffectType.ToString();
        set => BackgroundEffectType = WireText.ReadEnum<BackgroundEffectType>(value);
    }

    /// <summary>
    /// Both makes a background eligible for whichever type is asked for; any other value is matched
    /// exactly by SceneViewManager's choice by time.
    /// </summary>
    [XmlIgnore]
    public BackgroundType BackgroundType { get; set; }

    [XmlAttribute("BackgroundType")]
    public string BackgroundTypeString
    {
        get => BackgroundType.ToString();
        set => BackgroundType = WireText.ReadEnum<BackgroundType>(value);
    }

    /// <summary>
    /// Read together with HazardType: the texts below need a value other than None in both.
    /// </summary>
    [XmlIgnore]
    public HazardCategory HazardCategory { get; set; }

    [XmlAttribute("HazardCategory")]
    public string HazardCategoryString
    {
        get => HazardCategory.ToString();
        set => HazardCategory = WireText.ReadEnum<HazardCategory>(value);
    }

    [XmlIgnore]
    public HazardType HazardType { get; set; }

    [XmlAttribute("HazardType")]
    public string HazardTypeString
    {
        get => HazardType.ToString();
        set => HazardType = WireText.ReadEnum<HazardType>(value);
    }

    /// <summary>The frames of fire, EMP or freeze that each struck room or crew member receives.</summary>
    [XmlAttribute]
    public int HazardArgument { get; set; }

    [XmlAttribute]
    public int HazardIconSpriteId { get; set; }

    [XmlAttribute]
    public int HazardEffectSpriteId { get; set; }

    [XmlAttribute]
    public int MinHazardInterval { get; set; }

    [XmlAttribute]
    public int MaxHazardInterval { get; set; }

    /// <summary>The percent chance that the hazard strikes any one room or crew member.</summary>
    [XmlAttribute]
    public int HazardChance { get; set; }

    /// <summary>The picture behind everything, built so that it tiles.</summary>
    public SpriteDesign? BackgroundSprite
    {
        get
        {
            // Looks the sprite up again when the id has changed. While nothing has been found the
            // comparison is with null, which differs from any id, so a missing sprite is tried
            // again on every read.
            if (field?.SpriteId != BackgroundSpriteId)
            {
                field = DesignLookup.Sprite(BackgroundSpriteId);
                // Done once per lookup, not on each read. This extra step is why the property
                // doesn't use DesignLookup.Follow as the ones below do.
                field?.UpdateNativeWrapMode(TextureWrap.Repeat);
            }
            return field;
        }
    }

    /// <summary>
    /// The backing field is passed by reference, so the helper can keep its result there between
    /// reads.
    /// </summary>
    public VWAnimation? OrbitAnimation => DesignLookup.Follow(ref field, OrbitAnimationId);

    public SpriteDesign? HazardIconSprite => DesignLookup.Follow(ref field, HazardIconSpriteId);

    public SpriteDesign? HazardEffectSprite => DesignLookup.Follow(ref field, HazardEffectSpriteId);

    /// <summary>
    /// Translated on each read, so the text is not tied to the language in use when the background
    /// was loaded.
    /// </summary>
    public string HazardTitle => HazardTexts.Title.Translate();

    public string HazardDescription => HazardTexts.Description.Translate();

    /// <summary>
    /// Chosen by timing and effect together: Fire is "Solar Flares" at intervals but "Plasma
    /// Inferno" at the start. If either is None, the last case gives two empty texts. The English
    /// texts double as translation keys, so rewording one also changes what is looked up.
    /// </summary>
    private (string Title, string Description) HazardTexts =>
        (HazardCategory, HazardType) switch
        {
            (HazardCategory.Interval, HazardType.EMP) => (
                "Ion Storm",
                "All rooms will have a chance of being hit with the EMP status periodically over the duration of the battle."
            ),
            (HazardCategory.Interval, HazardType.Fire) => (
                "Solar Flares",
                "All rooms will have a chance of being set on fire periodically over the duration of the battle."
            ),
            (HazardCategory.Interval, HazardType.Freeze) => (
                "Cryo Space",
                "All crews will have a chance of being temporarily frozen periodically over the duration of the battle."
            ),
            (HazardCategory.Initial, HazardType.EMP) => (
                "EM Interference",
                "All rooms will be under the EMP effect at the start of the battle."
            ),
            (HazardCategory.Initial, HazardType.Fire) => (
                "Plasma Inferno",
                "All rooms will be on fire from the start of the battle."
            ),
            (HazardCategory.Initial, HazardType.Freeze) => (
                "Flash Freeze",
                "All crews will be initially frozen at the start of the battle."
            ),
            _ => ("", ""),
        };
}
