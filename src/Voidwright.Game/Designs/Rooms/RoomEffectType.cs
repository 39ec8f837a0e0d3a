namespace Voidwright.Game;

/// <summary>The effect drawn with an extra room image.</summary>
public enum RoomEffectType
{
    None = 0,
    Light = 1,
    Smoke = 2,
    Particle = 3,
}
