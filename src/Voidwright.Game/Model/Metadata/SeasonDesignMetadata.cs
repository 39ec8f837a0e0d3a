/*
 * Holds five sprite ids from a season's JSON, each with a property that fetches its design on
 * first use, so a layer nobody asks for costs no lookup.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The layers of a season's backdrop.</summary>
public class SeasonDesignMetadata : VWJsonObject
{
    public int BackgroundSpriteId { get; set; }

    /// <summary>
    /// Set the id before the first read: once a sprite is found it is kept, here and in the other
    /// layers.
    /// </summary>
    [JsonIgnore]
    public SpriteDesign? BackgroundSpriteDesign => field ??= DesignLookup.Sprite(BackgroundSpriteId);

    public int CoreBackgroundSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? CoreBackgroundSpriteDesign => field ??= DesignLookup.Sprite(CoreBackgroundSpriteId);

    public int SmallFloatingSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? SmallFloatingSpriteDesign => field ??= DesignLookup.Sprite(SmallFloatingSpriteId);

    public int MediumFloatingSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? MediumFloatingSpriteDesign => field ??= DesignLookup.Sprite(MediumFloatingSpriteId);

    public int LargeFloatingSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? LargeFloatingSpriteDesign => field ??= DesignLookup.Sprite(LargeFloatingSpriteId);
}
