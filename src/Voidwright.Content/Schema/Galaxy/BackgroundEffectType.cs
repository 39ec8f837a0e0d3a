namespace Voidwright.Content;

/// <summary>The character of a background's scenery.</summary>
public enum BackgroundEffectType
{
    Normal,
    Lightning,
    Nebula,
    Asteroid,
    Mirror,
    Solar,
}
