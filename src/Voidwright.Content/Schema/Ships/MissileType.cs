namespace Voidwright.Content;

/// <summary>The kind of a projectile.</summary>
public enum MissileType
{
    Laser,
    Rocket,
    LongDistanceMissile,
}
