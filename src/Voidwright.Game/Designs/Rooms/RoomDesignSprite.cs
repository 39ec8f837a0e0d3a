/*
 * Ties a sprite, an animation and an effect to a room design for a given room state, race and
 * skin. Type and metadata attributes arrive as text, and their setters fill the typed properties,
 * while the sprite and the requirement sets are worked out on first use and kept. RoomDesign picks
 * its destruction sprites from these rows by RoomSpriteType, higher RaceId first.
 */
namespace Voidwright.Game;

/// <summary>An extra image, animation or effect of a room design, for one race or skin.</summary>
[XmlRoot("RoomDesignSprite")]
public sealed class RoomDesignSprite : VWObject
{
    [XmlAttribute]
    public int RoomDesignSpriteId { get; set; }

    [XmlAttribute]
    public int RoomDesignId { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    /// <summary>0 fits every race.</summary>
    [XmlAttribute]
    public int RaceId { get; set; }

    [XmlIgnore]
    public RoomSpriteType RoomSpriteType { get; set; }

    [XmlAttribute("RoomSpriteType")]
    public string RoomSpriteTypeString
    {
        get => RoomSpriteType.ToString();
        // Blanks are removed before parsing because enum names hold none: "Interior Destroyed" is
        // read as InteriorDestroyed.
        set => RoomSpriteType = WireText.ReadEnum<RoomSpriteType>(value.WithoutBlanks());
    }

    [XmlAttribute]
    public int AnimationId { get; set; }

    [XmlIgnore]
    public RoomEffectType RoomEffectType { get; set; }

    [XmlAttribute("RoomEffectType")]
    public string RoomEffectTypeString
    {
        get => RoomEffectType.ToString();
        set => RoomEffectType = WireText.ReadEnum<RoomEffectType>(value.WithoutBlanks());
    }

    [XmlAttribute]
    public double RoomEffectParameter { get; set; }

    /// <summary>0 is the room's own look.</summary>
    [XmlAttribute]
    public int SkinKey { get; set; }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlIgnore]
    public RoomDesignSpriteMetadata? Metadata { get; private set; }

    [XmlAttribute("Metadata")]
    public string MetadataString
    {
        get;
        set
        {
            field = value;
            // Empty text leaves Metadata as it was, which is null on a new row, so readers must
            // expect null.
            if (!string.IsNullOrEmpty(value))
                Metadata = VWJsonObject.Create<RoomDesignSpriteMetadata>(value);
        }
    } = "";

    public SpriteDesign? Sprite => field ??= DesignLookup.Sprite(SpriteId);

    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);
}
