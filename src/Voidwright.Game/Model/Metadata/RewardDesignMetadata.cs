/*
 * Holds two sprite ids and a percentage from a reward design's JSON, and looks the sprites up on
 * demand.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>How a reward design is pictured.</summary>
public class RewardDesignMetadata : VWJsonObject
{
    public int RewardForegroundSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? RewardForegroundSpriteDesign => field ??= DesignLookup.Sprite(RewardForegroundSpriteId);

    public int CustomQuantitySpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? CustomQuantitySpriteDesign => field ??= DesignLookup.Sprite(CustomQuantitySpriteId);

    /// <summary>
    /// Stays 100 when the key is absent; an explicit 0 replaces it.
    /// </summary>
    public int ImagePaddingPercent { get; set; } = 100;
}
