/*
 * Holds a missile design's metadata from JSON. Volley animations are given by id and looked up on
 * first use, while the tints are read from colour text.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The tints, volley animations and switches of a missile design.</summary>
public class MissileDesignMetadata : VWJsonObject
{
    public int VolleyAnimationId { get; set; }

    /// <summary>
    /// Ignored by JSON because it is derived from the id. A found animation is kept for later
    /// reads.
    /// </summary>
    [JsonIgnore]
    public VWAnimation? VolleyAnimation => field ??= DesignLookup.Animation(VolleyAnimationId);

    public int VolleyLaunchAnimationId { get; set; }

    [JsonIgnore]
    public VWAnimation? VolleyLaunchAnimation => field ??= DesignLookup.Animation(VolleyLaunchAnimationId);

    /// <summary>
    /// Like the other two tints, stays white when the JSON leaves it out.
    /// </summary>
    [JsonConverter(typeof(ColorTextConverter))]
    public Color LaunchTintColor { get; set; } = Color.White;

    [JsonConverter(typeof(ColorTextConverter))]
    public Color FlightTintColor { get; set; } = Color.White;

    [JsonConverter(typeof(ColorTextConverter))]
    public Color HitTintColor { get; set; } = Color.White;

    public bool DisableDefaultLaserAnimation { get; set; }

    public bool ExtendLaserBeamDistance { get; set; }

    public bool EnvelopExplosionSizeToShip { get; set; }

    public bool DisableFiring { get; set; }
}
