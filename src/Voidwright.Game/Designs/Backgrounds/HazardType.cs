namespace Voidwright.Game;

/// <summary>What a background's hazard does.</summary>
public enum HazardType
{
    None = 0,
    EMP = 1,
    Fire = 2,
    Freeze = 3,
}
