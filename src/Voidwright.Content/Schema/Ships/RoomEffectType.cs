namespace Voidwright.Content;

/// <summary>An effect drawn with a room's picture.</summary>
public enum RoomEffectType
{
    None,
    Light,
    Smoke,
    Particle,
}
