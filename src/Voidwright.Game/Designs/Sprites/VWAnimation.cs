namespace Voidwright.Game;

/// <summary>A flip-book of sprites that are shown one after another.</summary>
[XmlRoot("Animation")]
public sealed partial class VWAnimation : VWObject
{
    /// <summary>Whether the frames have had their pivot set since the last scene change.</summary>
    [XmlIgnore]
    public bool alreadyUpdated;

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

    /// <summary>Builds every frame around a pivot. With the check, only the first call of a scene does.</summary>
    public void UpdateSprites(float pivotX, float pivotY, bool checkUpdated = false)
    {
        if (checkUpdated && alreadyUpdated)
            return;

        foreach (var frame in AnimationSprites)
            frame?.SetNativeSprite(pivotX, pivotY);
        alreadyUpdated |= checkUpdated;
    }

    /// <summary>Keeps the frames' textures in memory across scene changes.</summary>
    public void PersistAllSprites()
    {
        foreach (var frame in AnimationSprites)
            frame?.ImageVwFile?.ShouldPersistTextureData = true;
    }
}
