namespace Voidwright.Content;

/// <summary>How a projectile travels.</summary>
public enum FlightType
{
    Immediate,
    Linear,
    Ion,
    Homing,
}
