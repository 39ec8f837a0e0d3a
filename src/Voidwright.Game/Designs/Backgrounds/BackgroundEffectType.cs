namespace Voidwright.Game;

/// <summary>The scenery effect of a background.</summary>
public enum BackgroundEffectType
{
    Normal = 0,
    Lightning = 1,
    Nebula = 2,
    Asteroid = 3,
    Mirror = 4,
    Solar = 5,
}
