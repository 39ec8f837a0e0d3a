namespace Voidwright.Game;

/// <summary>How a projectile travels to its target.</summary>
public enum FlightType
{
    Immediate = 0,
    Linear = 1,
    Ion = 2,
    Homing = 3,
}
