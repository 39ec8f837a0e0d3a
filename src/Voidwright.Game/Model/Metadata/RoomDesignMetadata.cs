using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The charging effect and idle animation of a room design.</summary>
public class RoomDesignMetadata : VWJsonObject
{
    [JsonProperty("ChargingParticleMainTexture")]
    public int ChargingParticleMainTextureId { get; set; }

    [JsonIgnore]
    public SpriteDesign? ChargingParticleMainTexture => field ??= DesignLookup.Sprite(ChargingParticleMainTextureId);

    [JsonProperty("ChargingParticleTrailTexture")]
    public int ChargingParticleTrailTextureId { get; set; }

    [JsonIgnore]
    public SpriteDesign? ChargingParticleTrailTexture => field ??= DesignLookup.Sprite(ChargingParticleTrailTextureId);

    public int ChargingRadius { get; set; }

    /// <summary>#RRGGBB, #RRGGBBAA or a colour's name.</summary>
    [JsonProperty("ChargingColor")]
    public string? ChargingColorText { get; set; } = "";

    /// <summary>White when the text names no colour.</summary>
    [JsonIgnore]
    public Color ChargingColor => Color.TryParse(ChargingColorText ?? "", out var color) ? color : Color.White;

    public bool UseDefaultIdleAnimation { get; set; }
}
