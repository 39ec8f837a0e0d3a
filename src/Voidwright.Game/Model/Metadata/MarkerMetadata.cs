/*
 * Holds a marker menu's sprite ids and title colours from JSON, and resolves each sprite through
 * DesignLookup when it is first asked for.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The look of a marker's menu.</summary>
public class MarkerMetadata : VWJsonObject
{
    public int BackgroundSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? BackgroundSprite => field ??= DesignLookup.Sprite(BackgroundSpriteId);

    public int TitleImageSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? TitleImageSprite => field ??= DesignLookup.Sprite(TitleImageSpriteId);

    public int NPCSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? NPCSprite => field ??= DesignLookup.Sprite(NPCSpriteId);

    /// <summary>
    /// Stays white when the JSON omits it, whereas the gradient's end colour then stays
    /// default(Color).
    /// </summary>
    [JsonConverter(typeof(ColorTextConverter))]
    public Color TitleTextColor { get; set; } = Color.White;

    [JsonConverter(typeof(ColorTextConverter))]
    public Color TitleTextGradientEndColor { get; set; }

    public bool UseGradientColor { get; set; }
}
