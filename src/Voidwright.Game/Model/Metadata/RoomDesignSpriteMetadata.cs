/*
 * Holds sprite ids from JSON, each paired with a property that fetches the design on first use.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>What a room's sprite changes about the ship's lifts, shield and thrusters.</summary>
public class RoomDesignSpriteMetadata : VWJsonObject
{
    public int LiftOverrideSpriteId { get; set; }

    /// <summary>
    /// A found sprite is kept even if the id later changes, while a null result is looked up again
    /// at the next read. The other sprites here work alike.
    /// </summary>
    [JsonIgnore]
    public SpriteDesign? LiftOverrideSprite => field ??= DesignLookup.Sprite(LiftOverrideSpriteId);

    public int CustomShieldActiveSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? CustomShieldActiveSprite => field ??= DesignLookup.Sprite(CustomShieldActiveSpriteId);

    public int CustomShieldHitSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? CustomShieldHitSprite => field ??= DesignLookup.Sprite(CustomShieldHitSpriteId);

    public int CustomEngineTrailSpriteId { get; set; }

    [JsonIgnore]
    public SpriteDesign? CustomEngineTrailSprite => field ??= DesignLookup.Sprite(CustomEngineTrailSpriteId);
}
