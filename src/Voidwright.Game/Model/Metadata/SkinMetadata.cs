/*
 * Combines, under the same JSON names, the sprite overrides of RoomDesignSpriteMetadata with the
 * volley animations and tints of MissileDesignMetadata. The three classes share only VWJsonObject
 * as a base, so a key renamed in one must be renamed in the others by hand. Ids become sprites or
 * animations on first use.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The extra sprites, animations and tints of a skin.</summary>
public class SkinMetadata : VWJsonObject
{
    public int LiftOverrideSpriteId { get; set; }

    /// <summary>
    /// Null results are not kept, so an id without a sprite is looked up at each read.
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

    public int VolleyAnimationId { get; set; }

    [JsonIgnore]
    public VWAnimation? VolleyAnimation => field ??= DesignLookup.Animation(VolleyAnimationId);

    public int VolleyLaunchAnimationId { get; set; }

    [JsonIgnore]
    public VWAnimation? VolleyLaunchAnimation => field ??= DesignLookup.Animation(VolleyLaunchAnimationId);

    /// <summary>
    /// White holds for a tint that the JSON omits; a malformed one makes Create give no view at
    /// all.
    /// </summary>
    [JsonConverter(typeof(ColorTextConverter))]
    public Color LaunchTintColor { get; set; } = Color.White;

    [JsonConverter(typeof(ColorTextConverter))]
    public Color FlightTintColor { get; set; } = Color.White;

    [JsonConverter(typeof(ColorTextConverter))]
    public Color HitTintColor { get; set; } = Color.White;

    public bool UseDefaultIdleAnimation { get; set; }
}
