namespace Voidwright.Game;

/// <summary>The kind of a projectile.</summary>
public enum MissileType
{
    Laser = 0,
    Rocket = 1,
    LongDistanceMissile = 2,
}
