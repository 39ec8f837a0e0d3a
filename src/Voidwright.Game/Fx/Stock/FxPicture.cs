namespace Voidwright.Game;

/// <summary>The effect pictures that ship with the client. Most are white, for the effect to tint.</summary>
public enum FxPicture
{
    Blob,
    Bubble,
    Confetti,
    Drop,
    GlowFrame,
    Ring,
    Shard,
    Smoke,
    Snowflake,
    Spark,
    Twinkle,
    Veil,
    Vignette,
}
