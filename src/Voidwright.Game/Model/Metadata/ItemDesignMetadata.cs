/*
 * Gives typed access to an item design's metadata JSON. Sprites and animations arrive as ids, and
 * the read-only properties beside some of them look the design up on first use. Colours pass
 * through ColorTextConverter.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The extra pictures and effects of an item design.</summary>
public class ItemDesignMetadata : VWJsonObject
{
    public int BackgroundSpriteId { get; set; }

    /// <summary>
    /// Keeps the first sprite found, so changing the id afterwards has no effect here. A null
    /// result is not kept, and the next read looks again.
    /// </summary>
    [JsonIgnore]
    public SpriteDesign? BackgroundSprite => field ??= DesignLookup.Sprite(BackgroundSpriteId);

    public int DestroyedSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? DestroyedSprite => field ??= DesignLookup.Sprite(DestroyedSpriteId);

    public int IdleAnimationId { get; set; }

    [JsonIgnore]
    public VWAnimation? IdleAnimation => field ??= DesignLookup.Animation(IdleAnimationId);

    public bool ShowPopupOnly { get; set; }

    public bool StickerShine { get; set; }

    public bool ReverseModulePosition { get; set; }

    public int MetaSkinType { get; set; }

    public int MetaSpriteId { get; set; }

    /// <summary>
    /// Has no initial colour of its own, so it stays default(Color) when the JSON leaves it out.
    /// </summary>
    [JsonConverter(typeof(ColorTextConverter))]
    public Color MetaColor { get; set; }

    public int MetaLiquidFloatingCount { get; set; }

    public int MetaLiquidFloatingSpriteId { get; set; }

    [JsonConverter(typeof(ColorTextConverter))]
    public Color MetaLiquidFloatingColor { get; set; }

    public int MetaLiquidFallingSpriteId { get; set; }

    public int MetaLiquidFallingCount { get; set; }

    [JsonConverter(typeof(ColorTextConverter))]
    public Color MetaLiquidFallingColor { get; set; }
}
