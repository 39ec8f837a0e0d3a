namespace Voidwright.Game;

/// <summary>A flip-book of sprites that are shown one after another.</summary>
[XmlRoot("Animation")]
public sealed partial class VWAnimation : VWObject
{
    public VWAnimation() { }

    /// <summary>Makes the one-frame stand-in for an animation that the table lacks.</summary>
    public VWAnimation(int requestedId)
    {
        AnimationId = requestedId;
        AnimationSpritesString = WireText.WriteIds([DesignPlaceholder.SpriteId]);
    }

    [XmlAttribute]
    public int AnimationId { get; set; }

    [XmlAttribute]
    public string Key { get; set; } = "";

    [XmlIgnore]
    public List<int> AnimationSpriteIds { get; private set; } = [];

    [XmlAttribute("AnimationSprites")]
    public string AnimationSpritesString
    {
        get;
        set
        {
            field = value.WithoutBlanks();
            if (field.Length > 0)
                AnimationSpriteIds = WireText.ReadIds(field);
        }
    } = "";

    /// <summary>The battle frames that one pass through all the sprites takes.</summary>
    [XmlAttribute]
    public int Duration { get; set; }

    [XmlIgnore]
    public AnimationEffectType AnimationEffectType { get; set; }

    [XmlAttribute("AnimationEffectType")]
    public string AnimationEffectTypeString
    {
        get => AnimationEffectType.ToString();
        set => AnimationEffectType = WireText.ReadEnum<AnimationEffectType>(value);
    }

    /// <summary>The frames in order. An unknown sprite leaves a null, so that the others keep their timing.</summary>
    [XmlIgnore]
    public List<SpriteDesign?> AnimationSprites => field ??= [.. AnimationSpriteIds.Select(DesignLookup.Sprite)];

    /// <summary>Keeps the frames' textures in memory across scene changes.</summary>
    public void PersistAllSprites()
    {
        foreach (var frame in AnimationSprites)
            frame?.ImageVwFile?.ShouldPersistTextureData = true;
    }
}
