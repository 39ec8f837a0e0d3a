/*
 * Holds two sprite ids from a mission design's JSON and looks each sprite up on first use, keeping
 * it once found.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The extra pictures of a mission design.</summary>
public class MissionDesignMetadata : VWJsonObject
{
    public int SurpriseBackgroundSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? SurpriseBackgroundSprite => field ??= DesignLookup.Sprite(SurpriseBackgroundSpriteId);

    public int PlanetSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? PlanetSprite => field ??= DesignLookup.Sprite(PlanetSpriteId);
}
